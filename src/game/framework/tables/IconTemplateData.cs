/*
 * Adds just the Icon column to ConfigTable, whose Load rejects a missing or repeated key.
 */
namespace Brambleway.Game.Framework.Tables;

/// <summary>Icon names by id.</summary>
public sealed class IconTemplateData : ConfigTable<IconTemplateData, IconTemplateData.IconTemplate>
{
    public sealed class IconTemplate : TableRecord
    {
        public string Icon = "";
    }
}
