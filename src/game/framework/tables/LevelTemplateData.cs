namespace Brambleway.Game.Framework.Tables;

/// <summary>Each level's scene and what is offered after it, by level number.</summary>
public sealed class LevelTemplateData : ConfigTable<LevelTemplateData, LevelTemplateData.LevelTemplate>
{
    public sealed class LevelTemplate : TableRecord
    {
        public string SceneName = "";

        /// <summary>The character that is offered; 0 for none.</summary>
        public int Npc;

        /// <summary>The outfit that is offered; 0 for none.</summary>
        public int Skin;

        /// <summary>Above 0, the next piece of the furniture rotation is offered.</summary>
        public int Furniture;

        public string SceneName_AB = "";
        public int Npc_AB;
        public int Skin_AB;
        public int Furniture_AB;
    }
}
