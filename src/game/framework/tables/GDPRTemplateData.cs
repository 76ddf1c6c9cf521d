namespace Brambleway.Game.Framework.Tables;

/// <summary>The texts of the consent pages, keyed "@" and a number.</summary>
public sealed class GDPRTemplateData : ConfigTable<GDPRTemplateData, GDPRTemplateData.GDPRTemplate>
{
    public sealed class GDPRTemplate : TableRecord
    {
        public string remark = "";
        public string text = "";
    }
}
