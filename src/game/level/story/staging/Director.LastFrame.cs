using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Staging;

// The last frame of a take stays on screen, so nobody may be left standing in somebody else, or holding a thing into
// them. Extras, hidden figures and those given a depth are drawn where they are on purpose.
internal sealed partial class Director
{
    /// <summary>How far two trunks may overlap: those who stand shoulder to shoulder touch, but no more.</summary>
    private const float TrunksMayOverlap = 25;

    /// <summary>How far a held thing may reach over somebody's trunk, as when it is held out to them.</summary>
    private const float HeldMayOverlap = 20;

    /// <summary>Of a long held thing only what is this near the hand counts: a broom's far end is in the air.</summary>
    private const float Grip = 75;

    private void CheckLastFrame()
    {
        var figures = _pieces.OfType<Figure>()
            .Where(figure => figure is { Slot: not null, IsVisible: true, HasOwnDepth: false }).ToList();
        foreach (var (i, figure) in figures.Index())
        {
            foreach (var other in figures.Skip(i + 1))
            {
                var overlap = Overlap(Trunk(figure), Trunk(other));
                if (overlap > TrunksMayOverlap)
                {
                    var (mover, still) = Travelled(other) > Travelled(figure) ? (other, figure) : (figure, other);
                    Complain(
                        OutcomeSource,
                        $"{mover.Name} stands in {still.Name} by {overlap:0} at the end; spread the slots or send one "
                        + "of them aside.");
                }
            }
        }

        foreach (var bearer in figures.Where(figure => figure.InHand != Words.Nothing))
        {
            var look = Lighting.IsLight(bearer.InHand) ? bearer.InHand[..^"-lit".Length] : bearer.InHand;
            var held = HeldAt(bearer, look);
            foreach (var other in figures.Where(other => other != bearer))
            {
                if (Overlap(held, Trunk(other)) is var overlap && overlap > HeldMayOverlap)
                {
                    Complain(
                        OutcomeSource,
                        $"the {look} in {bearer.Name}'s hand goes into {other.Name} by {overlap:0} at the end.");
                }
            }
        }

        static float Travelled(Figure figure) => Vector2.Distance(figure.Position, figure.Home);
    }

    private static Rect Trunk(Figure figure) => Placed(figure, figure.Build.Trunk);

    // What the hand holds is drawn as part of the figure, and grows and turns with it.
    private static Rect HeldAt(Figure figure, string look)
    {
        var drawn = Wardrobe.Prop(look).Bounds;
        var hand = figure.Build.Hand;
        var prop = Placed(figure, new Rect(hand + (drawn.Min * figure.Stature), drawn.Size * figure.Stature));
        var grip = Rect.FromCenter(Placed(figure, hand), new Vector2(2 * Grip * figure.Size));
        var min = Vector2.Max(prop.Min, grip.Min);
        return Rect.FromCorners(min, Vector2.Max(min, Vector2.Min(prop.Max, grip.Max)));
    }

    private static Rect Placed(Figure figure, Rect drawn)
    {
        var (a, b) = (Placed(figure, drawn.Min), Placed(figure, drawn.Max));
        return Rect.FromCorners(a, b);
    }

    private static Vector2 Placed(Figure figure, Vector2 drawn) =>
        figure.Position + (drawn with { X = drawn.X * figure.Facing } * figure.Scale);

    /// <summary>How far across the two overlap, if they meet at all.</summary>
    private static float Overlap(Rect a, Rect b) =>
        a.Overlaps(b) ? MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X) : 0;
}
