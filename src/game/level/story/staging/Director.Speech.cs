using Brambleway.Game.Level.Graph;
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Staging;

// A line stays up, as in a comic, until its speaker says another or moves, its place is needed, or its answer would
// be read before it.
internal sealed partial class Director
{
    private readonly List<Speech> _speeches = [];

    private static string LineOf(Cue speech) => speech["line"][1..^1];

    private void Say(Figure speaker, string line, DataSource source)
    {
        DropBubbles(speech => speech.Speaker == speaker);
        var bubble = BubblePlacer.Choose(
            PlacesFor(speaker, line), _speeches.ConvertAll(speech => speech.Bubble), PlacesForAnswerTo(speaker));
        if (!bubble.Fits)
        {
            Complain(source, $"there is no room for {speaker.Name} to say \"{line}\"; shorten it or move somebody.");
        }

        var reading = 0.5f + (0.035f * line.Length);
        DropBubbles(speech => speech.Extent.Overlaps(bubble.Extent));
        DropBubbles(speech => bubble.IsReadBefore(speech.Bubble), after: reading);

        // The bubble follows its speaker at a distance in the world, but is sized on the set.
        var offset = (bubble.Body.Center - speaker.Position).InUnits() * stage.Panel.ScaleFor(_view);
        var talk = new TalkDialog
        {
            parentNode = speaker.Node,
            content = bubble.Text,
            isFlip = bubble.IsFlipped,
            offsetX = offset.X,
            offsetY = offset.Y,
            dialogWidth = bubble.PictureSize.InUnits().X,
            dialogHeight = bubble.PictureSize.InUnits().Y,
        };
        _speeches.Add(new Speech(speaker, bubble, talk, _time.Now));
        _time.Add(talk);
        _time.Add(new PlayAudio { audioKey = "talk" });
        Trigger(speaker, "chatter");
        Trigger(speaker, "hush", after: reading * 0.7f);
        _time.Now += reading;
    }

    private List<Bubble> PlacesFor(Figure speaker, string line)
    {
        var emptySlots = stage.Picture.Spots.Where((_, slot) => take.Icons[slot] == 0);
        return World.Get<BubblePlacer>().Places(line, speaker, _pieces, emptySlots, _view, stage.Covered(_view));
    }

    // Reckoned from where everybody stands now, which is nearly always where they will.
    private List<Bubble> PlacesForAnswerTo(Figure speaker) =>
        Array.FindIndex(take.Cues, _next, cue => cue.Verb == Verb.Says) is >= 0 and var index
        && Find(take.Cues[index]["who"]) is Figure other && other != speaker
            ? PlacesFor(other, LineOf(take.Cues[index]))
            : [];

    private void DropBubbles(Predicate<Speech> isInTheWay, float after = 0)
    {
        // A duration of 0 would leave the bubble up for good.
        foreach (var speech in _speeches.FindAll(isInTheWay))
        {
            speech.Talk.duration = MathF.Max(_time.Now + after - speech.Start, 0.01f);
        }

        _speeches.RemoveAll(isInTheWay);
    }

    private sealed record Speech(Figure Speaker, Bubble Bubble, TalkDialog Talk, float Start)
    {
        public Rect Extent => Bubble.Extent;
    }
}
