using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Plotting;

/// <summary>One thing that a picture can show, from its props to its last line, with everything decided.</summary>
public sealed class Take
{
    internal Take(int picture, int[] icons, bool isFull, Outcome[] outcomes, Cue[] cues) =>
        (Picture, Icons, IsFull, Outcomes, Cues) = (picture, icons, isFull, outcomes, cues);

    /// <summary>Counted from 0.</summary>
    public int Picture { get; }

    /// <summary>Who takes part, by slot. An actor who is still locked at this point of the story does not.</summary>
    public int[] Icons { get; }

    public bool IsFull { get; }

    /// <summary>The story's own outcomes that it plays; none when the neighbours follow their habits.</summary>
    public IReadOnlyList<Outcome> Outcomes { get; }

    internal Cue[] Cues { get; }

    /// <summary>The cues that put up the picture, before anything happens in it.</summary>
    internal IEnumerable<Cue> Setting => Cues.TakeWhile(cue => cue.Verb != Verb.Curtain);
}
