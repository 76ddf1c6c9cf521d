namespace Brambleway.Game.Level.Story.Script;

/// <summary>A word of a condition: a variable, a name, or names parted by slashes of which any will do.</summary>
internal sealed class Term(string word)
{
    /// <summary>Empty for a variable.</summary>
    public string[] Names { get; } = Words.IsVariable(word) ? [] : word.Split('/');

    /// <summary>The bindings under which the term means that value, or null if it cannot.</summary>
    public Bindings? Match(string? value, Bindings? bindings) =>
        value is null || bindings is null ? null
        : Names.Length > 0 ? (Array.IndexOf(Names, value) >= 0 ? bindings : null)
        : bindings[word] is { } bound ? (bound == value ? bindings : null)
        : bindings.With(word, value);

    /// <summary>The names that it stands for; for an open variable, all the candidates.</summary>
    public string?[] Meanings(Bindings bindings, string?[] candidates) =>
        Names.Length > 0 ? Names : bindings[word] is { } bound ? [bound] : candidates;
}
