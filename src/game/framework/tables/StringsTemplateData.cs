/*
 * Keeps one row of interface texts per key, with a field for each language, and picks the field
 * when a text is needed. In maps the language to its field and falls back to English when that
 * field is empty, so callers need no check of their own for a missing translation.
 */
namespace Brambleway.Game.Framework.Tables;

/// <summary>Interface texts in eleven languages.</summary>
public sealed class StringsTemplateData : ConfigTable<StringsTemplateData, StringsTemplateData.StringsTemplate>
{
    public sealed class StringsTemplate : TableRecord
    {
        public string remark = "";
        public string text_zh = "";
        public string text_en = "";
        public string text_jp = "";
        public string text_kr = "";
        public string text_fr = "";
        public string text_de = "";
        public string text_ru = "";
        public string text_es = "";
        public string text_pt = "";
        public string text_ar = "";
        public string text_cht = "";

        /// <summary>The translation, or the English text where there is none.</summary>
        public string In(Language language)
        {
            var translation = language switch
            {
                Language.Chinese => text_zh,
                Language.ChineseTraditional => text_cht,
                Language.Japanese => text_jp,
                Language.Korean => text_kr,
                Language.French => text_fr,
                Language.German => text_de,
                Language.Russian => text_ru,
                Language.Spanish => text_es,
                Language.Portuguese => text_pt,
                Language.Arabic => text_ar,
                _ => "",
            };
            // A language without an arm of its own arrives here as an empty string too, and so
            // gets text_en. With text_fr "" and text_en "Play", French gives "Play".
            return translation == "" ? text_en : translation;
        }
    }
}
