namespace Brambleway.Game.Framework.Tables;

/// <summary>The rooms of the home by id, from left to right.</summary>
public sealed class HomeItemTemplateData : ConfigTable<HomeItemTemplateData, HomeItemTemplateData.HomeItemTemplate>
{
    public sealed class HomeItemTemplate : TableRecord
    {
        /// <summary>Under Entities/HomeSceneObject/.</summary>
        public string ResourceName = "";

        public int UnlockLevel;

        /// <summary>Joined by commas; a room without any is coming soon.</summary>
        public string FurnitureIds = "";

        /// <summary>Under Pictures/Home/; shown with <see cref="UnlockWord"/> when the room opens.</summary>
        public string ContentPic = "";

        public string UnlockWord = "";
    }
}
