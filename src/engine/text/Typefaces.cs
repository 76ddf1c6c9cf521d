using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Brambleway.Engine.Text;

/// <summary>Chooses a face for each character: the game's own where it has the glyph, else the system's.</summary>
internal sealed class Typefaces
{
    // Shared by all worlds: a face never changes, and the shaper keeps each one it has seen for good.
    private static readonly ConcurrentDictionary<string, SKFont> Loaded = new();

    private readonly SKFont _regular;
    private readonly SKFont _bold;
    private readonly string[] _languageTags;
    private readonly List<SKFont> _fallbacks = [];

    public Typefaces(string fontFolder, Language language)
    {
        _regular = Load(Path.Combine(fontFolder, "Nunito-Bold.ttf"));
        _bold = Load(Path.Combine(fontFolder, "Nunito-ExtraBold.ttf"));

        // Chinese, Japanese and Korean share characters but draw them differently.
        _languageTags = language switch
        {
            Language.Japanese => ["ja"],
            Language.Korean => ["ko"],
            Language.ChineseTraditional => ["zh-TW"],
            _ => ["zh-CN"],
        };
    }

    public SKTypeface For(Rune rune, bool bold, SKTypeface? previous)
    {
        var own = bold ? _bold : _regular;
        var category = Rune.GetUnicodeCategory(rune);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format or UnicodeCategory.Control)
        {
            return previous ?? own.Typeface;
        }

        if (own.ContainsGlyph(rune.Value))
        {
            return own.Typeface;
        }

        return (_fallbacks.Find(font => font.ContainsGlyph(rune.Value)) ?? FindFallback(rune) ?? own).Typeface;
    }

    private SKFont? FindFallback(Rune rune)
    {
        var isArabic = rune.Value is (>= 0x600 and <= 0x8FF) or (>= 0xFB50 and <= 0xFEFC);
        var face = isArabic
            ? SKFontManager.Default.MatchCharacter("Noto Sans Arabic", SKFontStyle.Bold, ["ar"], rune.Value)
            : SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, _languageTags, rune.Value);
        if (face is null)
        {
            return null;
        }

        var font = Loaded.GetOrAdd(face.FamilyName, _ => new SKFont(face));
        _fallbacks.Add(font);
        return font;
    }

    private static SKFont Load(string file) => Loaded.GetOrAdd(file, path =>
        new SKFont(SKTypeface.FromFile(path) ?? throw new FileNotFoundException("The typeface is missing.", path)));
}
