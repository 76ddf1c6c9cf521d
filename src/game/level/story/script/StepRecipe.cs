namespace Brambleway.Game.Level.Story.Script;

/// <summary>A step that is defined as data, in terms of other steps.</summary>
internal sealed record StepRecipe(Phrase Phrase, string[] Lines)
{
    public static IEnumerable<StepRecipe> ReadAll(DataNode? recipes) =>
        from entry in recipes?.AsMap().Entries ?? []
        select new StepRecipe(new Phrase(entry.Name), [.. Words.Lines(entry.Value).Select(line => line.Text)]);
}
