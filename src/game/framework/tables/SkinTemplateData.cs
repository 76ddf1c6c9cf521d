namespace Brambleway.Game.Framework.Tables;

/// <summary>The outfits by id.</summary>
public sealed class SkinTemplateData : ConfigTable<SkinTemplateData, SkinTemplateData.SkinTemplate>
{
    public sealed class SkinTemplate : TableRecord
    {
        /// <summary>Under Pictures/Skin/.</summary>
        public string Picture = "";

        /// <summary>The folder under Skins/.</summary>
        public string SkinOwnName = "";

        /// <summary>The number in the outfit's file name; negative to leave the figure as it is.</summary>
        public int SkinIndex;

        public int NpcId;

        /// <summary>In coins; 0 or less means that it is had for watching a video.</summary>
        public int Price;
    }
}
