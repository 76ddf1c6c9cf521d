using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Plotting;

/// <summary>A basic step with nothing left open. Where it was written does not tell two cues apart.</summary>
internal readonly record struct Cue(Verb Verb, string[] Words, DataSource Source = default)
{
    public string this[int index] => Words[index];

    public float Number(int index) => Script.Words.Number(Words[index]);

    public bool Equals(Cue other) =>
        Verb == other.Verb && (Words == other.Words || Words.AsSpan().SequenceEqual(other.Words));

    public override int GetHashCode() => (int)Verb + (Words.Length == 0 ? 0 : Words[^1].Length << 8);
}
