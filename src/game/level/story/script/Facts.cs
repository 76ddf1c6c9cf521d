namespace Brambleway.Game.Level.Story.Script;

/// <summary>The ways in which something can be true of a figure, a prop or the story.</summary>
internal enum Aspect
{
    // A subject has at most one value of each of these.
    Holding,
    Wearing,
    Ending,
    Outfit,
    Form,

    // And any number of these.
    Mark,
    Saved,
    Free,
}

/// <summary>One thing that is true; the subject is empty when it is about the story as a whole.</summary>
internal readonly record struct Fact(string Subject, Aspect Aspect, string Value);

/// <summary>All that is true at one point of a story. The order in which it came about does not count.</summary>
internal sealed class Facts : IEquatable<Facts>
{
    private readonly int _hash;

    private Facts(Fact[] all)
    {
        All = all;
        foreach (var fact in all)
        {
            _hash += HashCode.Combine(fact.Subject, fact.Aspect, fact.Value);
        }
    }

    public static Facts None { get; } = new([]);

    public Fact[] All { get; }

    public string? this[string subject, Aspect aspect]
    {
        get
        {
            foreach (var fact in All)
            {
                if (fact.Aspect == aspect && fact.Subject == subject)
                {
                    return fact.Value;
                }
            }

            return null;
        }
    }

    public bool Has(Fact fact) => Array.IndexOf(All, fact) >= 0;

    public Facts With(Fact fact) => Has(fact) ? this : new([.. All, fact]);

    public Facts Without(Fact fact) => Has(fact) ? new(Array.FindAll(All, kept => kept != fact)) : this;

    /// <summary>Replaces the subject's one value of that aspect; null leaves it with none.</summary>
    public Facts Set(string subject, Aspect aspect, string? value)
    {
        var cleared = this[subject, aspect] is { } old ? Without(new Fact(subject, aspect, old)) : this;
        return value is null ? cleared : cleared.With(new Fact(subject, aspect, value));
    }

    public bool Equals(Facts? other) => other?.All.Length == All.Length && Array.TrueForAll(All, other.Has);

    public override bool Equals(object? obj) => Equals(obj as Facts);

    public override int GetHashCode() => _hash;
}
