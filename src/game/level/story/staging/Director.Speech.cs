using Brambleway.Game.Level.Graph;

namespace Brambleway.Game.Level.Story.Staging;

// A line stays up, as in a comic, until its speaker says another or moves, or its place is needed.
internal sealed partial class Director
{
    private readonly List<Speech> _speeches = [];

    private void Say(Figure speaker, string line, DataSource source)
    {
        DropBubbles(speech => speech.Speaker == speaker);
        var (bubble, fits) = World.Get<BubblePlacer>().Place(
            line, speaker, _pieces, _view, stage.Covered(_view), _speeches.ConvertAll(speech => speech.Extent));
        if (!fits)
            Complain(source, $"there is no room for {speaker.Name} to say \"{line}\"; shorten it or move somebody.");
        DropBubbles(speech => speech.Extent.Overlaps(bubble.Extent));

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
        _speeches.Add(new Speech(speaker, bubble.Extent, talk, _time.Now));
        _time.Add(talk);
        _time.Add(new PlayAudio { audioKey = "talk" });

        var reading = 0.5f + (0.035f * line.Length);
        Trigger(speaker, "chatter");
        Trigger(speaker, "hush", after: reading * 0.7f);
        _time.Now += reading;
    }

    private void DropBubbles(Predicate<Speech> isInTheWay)
    {
        // A duration of 0 would leave the bubble up for good.
        foreach (var speech in _speeches.FindAll(isInTheWay))
            speech.Talk.duration = MathF.Max(_time.Now - speech.Start, 0.01f);
        _speeches.RemoveAll(isInTheWay);
    }

    private sealed record Speech(Figure Speaker, Rect Extent, TalkDialog Talk, float Start);
}
