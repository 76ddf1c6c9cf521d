namespace Brambleway.Game.Level.Story.Script;

/// <summary>The wording of a step, in which each word that begins with a dollar sign is a gap for one word.</summary>
internal sealed class Phrase
{
    private readonly string[] _words;

    public Phrase(string text)
    {
        _words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Gaps = Array.FindAll(_words, Words.IsVariable);
    }

    public string[] Gaps { get; }

    /// <summary>Of two phrases that fit a step, the one with more fixed words is meant.</summary>
    public int FixedWords => _words.Length - Gaps.Length;

    public bool Fits(string[] words)
    {
        if (words.Length != _words.Length)
        {
            return false;
        }

        for (var i = 0; i < words.Length; i++)
        {
            if (_words[i][0] != '$' && _words[i] != words[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The fixed word at that position, if the phrase fits the step everywhere else.</summary>
    public string? FixedWordAt(string[] words, int position)
    {
        if (words.Length != _words.Length || position < 0 || Words.IsVariable(_words[position]))
        {
            return null;
        }

        for (var i = 0; i < words.Length; i++)
        {
            if (i != position && _words[i][0] != '$' && _words[i] != words[i])
            {
                return null;
            }
        }

        return _words[position];
    }

    /// <summary>What a fitting step has in the gaps.</summary>
    public string[] Fillers(string[] words) => [.. words.Where((_, i) => Words.IsVariable(_words[i]))];

    /// <summary>How much of this phrase is in a step that fits nothing, allowing for other word endings.</summary>
    public int Likeness(string[] words) =>
        _words.Where(own => words.Any(word => own.AsSpan().CommonPrefixLength(word) >= Math.Min(own.Length, 4)))
            .Sum(own => own.Length);

    public override string ToString() => string.Join(' ', _words);
}
