namespace Brambleway.Game.Framework.Tables;

/// <summary>The characters who can move in, by id.</summary>
public sealed class NpcTemplateData : ConfigTable<NpcTemplateData, NpcTemplateData.NpcTemplate>
{
    public sealed class NpcTemplate : TableRecord
    {
        /// <summary>Under Pictures/Npc/.</summary>
        public string Picture = "";

        /// <summary>Under UI/Texture/; its locked look ends in "_lock".</summary>
        public string Icon = "";

        /// <summary>Under rigs/Home/.</summary>
        public string Template = "";

        /// <summary>Joined by commas; empty when there is no choice of outfit.</summary>
        public string SkinIds = "";

        public int UnlockLevel;
        public int UnlockLevel_AB;

        /// <summary>1 when the unlock popup grants the character at once.</summary>
        public int IsFree;

        public int IsFree_AB;
        public string NpcName = "";
        public int DefaultSkinId;

        /// <summary>In coins; 0 or less means that it is had for watching a video.</summary>
        public int Price;

        public int Price_AB;
    }
}
