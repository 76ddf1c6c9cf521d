namespace Brambleway.Engine.Hosting;

/// <summary>The languages that the game tells apart. Folders, tables and reports use these names.</summary>
public enum Language
{
    Unknown,
    Arabic,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    English,
    French,
    German,
    Japanese,
    Korean,
    Portuguese,
    Russian,
    Spanish,
}
