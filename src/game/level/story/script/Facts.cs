namespace Brambleway.Game.Level.Story.Script;

/// <summary>All that is true at one point of a story. The order in which it came about does not count.</summary>
internal sealed class Facts : IEquatable<Facts>
{
    private readonly int _hash;

    private Facts(Fact[] all)
    {
        All = all;
        foreach (var fact in all)
        {
            _hash += HashCode.Combine(fact.Subject, fact.Kind, fact.Value);
        }
    }

    public static Facts None { get; } = new([]);

    public Fact[] All { get; }

    public string? this[string subject, FactKind kind]
    {
        get
        {
            foreach (var fact in All)
            {
                if (fact.Kind == kind && fact.Subject == subject)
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

    /// <summary>Replaces the subject's one value of that kind; null leaves it with none.</summary>
    public Facts Set(string subject, FactKind kind, string? value)
    {
        var cleared = this[subject, kind] is { } old ? Without(new Fact(subject, kind, old)) : this;
        return value is null ? cleared : cleared.With(new Fact(subject, kind, value));
    }

    public bool Equals(Facts? other) => other?.All.Length == All.Length && Array.TrueForAll(All, other.Has);

    public override bool Equals(object? obj) => Equals(obj as Facts);

    public override int GetHashCode() => _hash;
}
