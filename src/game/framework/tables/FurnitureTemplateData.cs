namespace Brambleway.Game.Framework.Tables;

/// <summary>The pieces of furniture by id, in the order in which they are offered.</summary>
public sealed class FurnitureTemplateData : ConfigTable<FurnitureTemplateData, FurnitureTemplateData.FurnitureTemplate>
{
    public sealed class FurnitureTemplate : TableRecord
    {
        /// <summary>Under Pictures/Furniture/.</summary>
        public string Picture = "";

        /// <summary>Names under FurnitureSprite/, joined by commas: one for each sprite of the spot.</summary>
        public string Sprite = "";

        /// <summary>In coins; 0 or less means that it is had for watching a video.</summary>
        public int Price;

        public int HomeId;
        public int FurnitureIndex;
    }
}
