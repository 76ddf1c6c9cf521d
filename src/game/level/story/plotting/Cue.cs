using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Plotting;

/// <summary>A basic step with nothing left open. Where it was written does not tell two cues apart.</summary>
internal readonly record struct Cue(Verb Verb, string[] Words, DataSource Source = default)
{
    /// <summary>The word in the verb's gap of that name.</summary>
    public string this[string gap] => Words[Verb.Gap(gap)];

    public float Number(string gap) => Script.Words.Number(this[gap]);

    public bool Equals(Cue other) =>
        Verb == other.Verb && (Words == other.Words || Words.AsSpan().SequenceEqual(other.Words));

    public override int GetHashCode() => Verb.Id + (Words.Length == 0 ? 0 : Words[^1].Length << 8);
}
