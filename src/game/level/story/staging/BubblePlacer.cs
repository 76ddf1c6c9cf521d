/*
 * Prices the ways in which a line of speech could be drawn as a bubble, and picks the cheapest.
 * Places breaks the line into up to four rows, tries each shape with its tail at every entry of
 * Tips on both sides of the speaker's head, and returns all of them, even those that do not fit.
 * Choose adds to each price what the place costs beside the bubbles still up and what it leaves
 * for the answer. So Places has to run for the line and for its answer before Choose can weigh
 * them together.
 */
using Brambleway.Engine.Text;

namespace Brambleway.Game.Level.Story.Staging;

/// <summary>Finds the shape and place in which a line of speech hides least of a picture.</summary>
internal sealed class BubblePlacer : Subsystem
{
    private const int MostRows = 4;
    private const float UsualWidth = 210;

    // What a square pixel costs when a bubble lies over it, and what each compromise costs in the same coin.
    private const float Forbidden = 30;
    /// <summary>
    /// Charged in full for any overlap with another bubble, however small.
    /// </summary>
    private const float CostOfReplacing = 5000;
    private const float CostOfWrongOrder = 3200;
    /// <summary>
    /// Spread over the prop's own area, so hiding half of it costs 4500 whether the prop is large
    /// or small.
    /// </summary>
    private const float CostOfHidingProp = 9000;
    /// <summary>
    /// Multiplied by the square of the rows: one costs 190, two 760 and four 3040.
    /// </summary>
    private const float CostOfRows = 190;
    /// <summary>
    /// For each pixel beyond UsualWidth: a bubble 260 wide pays 50 * 12 = 600.
    /// </summary>
    private const float CostOfExtraWidth = 12;
    private const float CostOfTurningAway = 250;

    private static readonly TextFormat Format = new(28, Bold: true, LineSpacing: 1.1f, Wrap: false, Tags: false);
    private static readonly Vector2 Padding = new(36, 24);
    private static readonly Vector2 Smallest = new(96, 54);
    /// <summary>
    /// Centred on a slot's X; its height range is not shifted by the slot's position.
    /// </summary>
    private static readonly Rect EmptySlot = new(-72, 0, 144, 220);

    // Where the tail may end, from the middle of the speaker's head, for a bubble that reaches out to the right.
    private static readonly (Vector2 Tip, float Cost)[] Tips =
    [
        (new(108, -22), 0), (new(108, 5), 50), (new(92, -22), 300), (new(92, -45), 400), (new(92, 5), 350),
        (new(88, 35), 150), (new(50, 68), 250), (new(20, 98), 300), (new(-25, 104), 500), (new(-60, 100), 900),
        (new(92, -75), 900), (new(92, -110), 2000),
        (new(20, 150), 2200), (new(-40, 160), 2600), (new(20, 200), 3800), (new(-40, 205), 4200),
    ];

    /// <summary>
    /// Keyed by the word alone, which is enough only while everything is measured in the one
    /// Format.
    /// </summary>
    private readonly Dictionary<string, float> _widths = [];

    /// <summary>The place that goes best with the bubbles that are still up, and leaves one for the answer.</summary>
    public static Bubble Choose(List<Bubble> places, List<Bubble> standing, List<Bubble> answers) =>
        places.MinBy(place => place.Cost + standing.Sum(earlier => Clash(earlier, place)) + Cheapest(answers, place))!;

    /// <summary>Every shape and place that a line could have.</summary>
    /// <param name="covered">The parts of the view that the panel's own furniture lies over.</param>
    public List<Bubble> Places(
        string line, Figure speaker, List<Piece> pieces, IEnumerable<Spot> emptySlots, Rect view, Rect[] covered)
    {
        // Leaves a margin of 7 on each side of the view.
        var inside = Rect.FromCenter(view.Center, view.Size - new Vector2(14));
        var figures = pieces.OfType<Figure>().Where(figure => figure.IsVisible).ToList();
        // Areas are summed one by one, so a spot where two of them overlap is charged twice.
        List<Rect> forbidden = [.. figures.Select(figure => figure.Face), .. covered];
        List<(Rect Area, float Cost)> unwelcome =
        [
            .. figures.Select(figure => (figure.Bounds, 0.6f)),
            .. from prop in pieces.OfType<Prop>()
               where prop.IsVisible
               select (prop.Bounds, CostOfHidingProp / (prop.Bounds.Width * prop.Bounds.Height)),
            .. figures.Select(figure => (figure.Hand, 1f)),
            .. emptySlots.Select(slot => (EmptySlot with { X = EmptySlot.X + slot.Position.X }, 0.5f)),
        ];

        var head = speaker.Locate("head");
        var places = new List<Bubble>();
        foreach (var (text, size, rows) in Shapes(line))
        {
            foreach (var side in (ReadOnlySpan<int>)[1, -1])
            {
                foreach (var (offset, awkwardness) in Tips)
                {
                    var tip = head + (offset * new Vector2(side, 1) * speaker.Size);
                    // The tail ends 16 in from the body's near end and 24 below it. On the left
                    // side the body starts 16 to the right of the tip and grows leftwards.
                    var corner = tip + new Vector2(-side * Bubble.TipInset, Bubble.TailHeight);
                    var body = Rect.FromCorners(corner, corner + (size * new Vector2(side, 1)));
                    // The area outside the view plus the area over forbidden parts, in square
                    // pixels.
                    var wrong = (size.X * size.Y) - Overlap(body, inside) + forbidden.Sum(area => Overlap(body, area));
                    var cost = (wrong * Forbidden) + awkwardness + (rows * rows * CostOfRows)
                        + (MathF.Max(size.X - UsualWidth, 0) * CostOfExtraWidth)
                        + (side == speaker.Facing ? 0 : CostOfTurningAway)
                        + unwelcome.Sum(part => Overlap(body, part.Area) * part.Cost);
                    // Places that do not fit are kept, so that Choose still has something to pick
                    // in a crowded picture; their cost of 30 a square pixel puts them behind.
                    places.Add(new Bubble(text, body, IsFlipped: side < 0, Fits: wrong < 150, cost));
                }
            }
        }

        return places;
    }

    /// <summary>
    /// An overlap outweighs a wrong reading order, and the two are not added up.
    /// </summary>
    private static float Clash(Bubble earlier, Bubble later) =>
        later.Extent.Overlaps(earlier.Extent) ? CostOfReplacing : later.IsReadBefore(earlier) ? CostOfWrongOrder : 0;

    private static float Cheapest(List<Bubble> answers, Bubble after)
    {
        // Without an answer to come, nothing is added to the place's cost.
        var least = answers.Count == 0 ? 0 : float.MaxValue;
        foreach (var answer in answers)
        {
            // A clash only adds to the cost, so an answer that is already no cheaper by itself
            // than the least so far needs no clash test.
            least = answer.Cost < least ? MathF.Min(least, answer.Cost + Clash(after, answer)) : least;
        }

        return least;
    }

    private static float Overlap(Rect a, Rect b)
    {
        // Each side is held at zero before multiplying; otherwise rectangles apart in both
        // directions, by -10 and -20, would seem to share 200.
        var size = Vector2.Max(Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min), Vector2.Zero);
        return size.X * size.Y;
    }

    // For each number of rows, the narrowest way of breaking the line.
    private IEnumerable<(string Text, Vector2 Size, int Rows)> Shapes(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // A row needs at least one word, so two words give two shapes at most.
        for (var rows = 1; rows <= Math.Min(words.Length, MostRows); rows++)
        {
            var (text, width) = Break(words, rows);
            var height = rows * Format.FontSize * Format.LineSpacing;
            // With 36 of padding, text narrower than 60 still gets a bubble 96 wide.
            yield return (text, Vector2.Max(new Vector2(width, height) + Padding, Smallest), rows);
        }
    }

    /// <summary>
    /// Needs at least as many words as rows. It tries every length for the first row, breaks the
    /// rest the same way, and keeps the split whose widest row is narrowest.
    /// </summary>
    private (string Text, float Width) Break(string[] words, int rows)
    {
        if (rows == 1)
        {
            // A blank's width is the difference between "a a" and "aa", so the row adds up from
            // single words, whose widths are kept, without measuring each joined text.
            return (string.Join(' ', words), words.Sum(Width) + ((words.Length - 1) * (Width("a a") - Width("aa"))));
        }

        // The first row leaves at least one word for each later row: five words in three rows let
        // it take one to three.
        return (from taken in Enumerable.Range(1, words.Length - rows + 1)
                let first = Break(words[..taken], 1)
                let rest = Break(words[taken..], rows - 1)
                select ($"{first.Text}\n{rest.Text}", MathF.Max(first.Width, rest.Width))).MinBy(way => way.Item2);
    }

    private float Width(string word) =>
        _widths.TryGetValue(word, out var width) ? width : _widths[word] = TextLayout.Measure(word, Format).X;
}
