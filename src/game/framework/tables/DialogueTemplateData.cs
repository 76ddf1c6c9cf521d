namespace Brambleway.Game.Framework.Tables;

/// <summary>What the neighbours say at home, keyed "home_spot_character_line".</summary>
public sealed class DialogueTemplateData : ConfigTable<DialogueTemplateData, DialogueTemplateData.DialogueTemplate>
{
    public sealed class DialogueTemplate : TableRecord
    {
        public string Content = "";
    }
}
