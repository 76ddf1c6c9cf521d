namespace Brambleway.Game.Level.Story.Script;

/// <summary>A step that is defined as data, in terms of other steps.</summary>
internal sealed record Recipe(Phrase Phrase, string[] Lines)
{
    public static IEnumerable<Recipe> ReadAll(DataNode? recipes) =>
        from entry in recipes?.AsMap().Entries ?? []
        select new Recipe(new Phrase(entry.Name), [.. Words.Lines(entry.Value).Select(line => line.Text)]);
}
