/*
 * Draws one sheet of the props, each with its states beside it, next to a figure at the same
 * scale. StatesOf sorts the props into groups by the level and step texts and by the props' own
 * names; DrawProps then makes a cell of each with PropCell. A cell goes to the gallery with its
 * sink, the pixels from the ground line down to its lower edge. DrawProps and PropCell each work
 * that distance out, so a change to how a cell is laid out must be made in both.
 */
using System.Text.RegularExpressions;
using Brambleway.Engine.Drawing;
using SkiaSharp;

namespace Brambleway.Sheets;

internal sealed partial class Catalogue
{
    private const float PropScale = 0.6f;
    private const int PropPadding = 10;
    /// <summary>
    /// In the sprites' units, not pixels: a cell is at least 110 * 0.6 + 2 * 10 = 86 pixels wide.
    /// </summary>
    private const float NarrowestProp = 110;
    private const string ForScale = "mabel";

    /// <summary>
    /// The same colour as the background of the catalogue's camera, so that the figure's cell
    /// matches those of the props.
    /// </summary>
    private static readonly SKColor Paper = SKColor.Parse("#eef4f4");
    private static readonly SKColor Origin = SKColor.Parse("#d0413c");

    /// <summary>Every prop at the figures' scale beside a figure, with its states and its origin marked.</summary>
    private void DrawProps()
    {
        var names = NamesIn("Props/", ".svg");
        var sprites = names.ToDictionary(name => name, name => Resources.Require<Sprite>("Props/" + name));

        using var gallery = new Gallery();
        gallery.Heading(
            "props at the figures' scale, each beside what it turns into: + is the origin, which put and at place; "
            + "the dashes are a figure's height");
        // This gives the figure the height that PropCell gives a prop which is no higher than 310
        // and does not reach below the ground: 310 * 0.6 + 20 = 206 pixels.
        using var figure = Figure(ForScale, "idle", 0.5, FigureHeight + 20, 0);
        gallery.Add(ImageOf(figure), ForScale, "for scale", PropPadding);
        var states = StatesOf(names);
        foreach (var group in names.GroupBy(name => states[name]))
        {
            // False sorts before true, so the prop that heads the group comes first and opens a
            // new cell; the others follow by name beside it.
            foreach (var (index, name) in group.OrderBy(name => name != group.Key).ThenBy(name => name).Index())
            {
                var bounds = sprites[name].Bounds;
                var picture = PropCell(sprites[name]);
                var note = $"{bounds.Width:0} x {bounds.Height:0}";
                var sink = PropPadding + (int)(-MathF.Min(bounds.Y, 0) * PropScale);
                if (index == 0)
                {
                    gallery.Add(picture, name, note, sink);
                }
                else
                {
                    gallery.AddBeside(picture, name, note, sink);
                }
            }
        }

        gallery.Save(PathOf("props"));
    }

    /// <summary>
    /// Groups each prop with its states: those that a story or shared step turns it into (`box-broken becomes box`),
    /// and those named after it with a word such as lit, open, off, bare, burst, broken or eaten (`lamp-lit`). A state
    /// whose plain form has no picture goes with a sibling that is not a state (rose-eaten with rose-pot).
    /// </summary>
    private static Dictionary<string, string> StatesOf(List<string> all)
    {
        // Each name points to another of its group or, if it is the head, to itself. Join links
        // heads, and Root follows the links.
        var group = all.ToDictionary(name => name, name => name);
        var texts = Directory.GetFiles(Path.Combine(Repository.Assets, "levels"), "*.yaml")
            .Append(Path.Combine(Repository.Assets, "resources/Stories/Steps.yaml")).Select(File.ReadAllText);
        // The pattern catches ordinary prose too, but Join passes over a pair unless both words
        // are props.
        foreach (Match change in texts.SelectMany(text => Change().Matches(text)))
        {
            Join(PictureOf(change.Groups["from"].Value), PictureOf(change.Groups["to"].Value));
        }

        foreach (var name in all.Where(name => name.Contains('-') && IsState(name[(name.LastIndexOf('-') + 1)..])))
        {
            var stem = name[..name.LastIndexOf('-')];
            var plain = all.Contains(stem) ? stem
                : all.FirstOrDefault(other => other.StartsWith(stem + "-") && !IsState(other[(stem.Length + 1)..]));
            // With neither a plain form nor such a sibling, the prop is joined to itself, which
            // changes nothing.
            Join(plain ?? name, name);
        }

        return all.ToDictionary(name => name, Root);

        // This ends at a head, since Join links only two different heads and so cannot close a
        // circle.
        string Root(string name) => group[name] == name ? name : Root(group[name]);

        // The shorter name, which is the plain form in all but a few, heads the group.
        void Join(string one, string other)
        {
            if (group.ContainsKey(one) && group.ContainsKey(other) && Root(one) != Root(other))
            {
                // The longer head comes to point to the shorter, and the first wins a tie: of
                // box-broken with 10 characters and box with 3, box-broken points to box.
                var (head, joined) = (Root(one), Root(other));
                group[head.Length <= joined.Length ? joined : head] = head.Length <= joined.Length ? head : joined;
            }
        }

        // A picture holds a second stool as "stool2".
        static string PictureOf(string prop) => prop.TrimEnd('2', '3', '4', '5', '6', '7', '8', '9');

        // The two endings take in broken and eaten, but also other words so spelt, such as red or
        // wooden.
        static bool IsState(string word) =>
            word is "lit" or "open" or "off" or "bare" or "burst" || word.EndsWith("ed") || word.EndsWith("en");
    }

    [GeneratedRegex(@"\b(?<from>[a-z][a-z0-9-]*) (?:becomes|breaks into|into) (?<to>[a-z][a-z0-9-]*)")]
    private static partial Regex Change();

    /// <summary>A prop on the ground line, under a line as high as a figure.</summary>
    private static SKImage PropCell(Sprite sprite)
    {
        var bounds = sprite.Bounds;
        var (top, bottom) = (MathF.Max(bounds.Top, FigureHeight + 20), MathF.Min(bounds.Y, 0));
        // The farther side counts for both, which keeps the origin in the middle: a prop from -20
        // to 90 has a reach of 90 and a cell of 180 * 0.6 + 20 = 128 pixels.
        var reach = MathF.Max(MathF.Max(-bounds.X, bounds.Right), NarrowestProp / 2);
        var width = (2 * reach * PropScale) + (2 * PropPadding);
        var height = ((top - bottom) * PropScale) + (2 * PropPadding);
        using var surface = SKSurface.Create(new SKImageInfo((int)width, (int)height));
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        var origin = new SKPoint(width / 2, PropPadding + (top * PropScale));
        DrawGround(canvas, origin.Y, width);
        using var tall = new SKPaint
        {
            Color = Gallery.Faint.WithAlpha(110),
            StrokeWidth = 1,
            PathEffect = SKPathEffect.CreateDash([4, 4], 0),
        };
        canvas.DrawLine(0, origin.Y - (FigureHeight * PropScale), width, origin.Y - (FigureHeight * PropScale), tall);

        var size = bounds.Size * PropScale;
        using var texture = sprite.ToTexture((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        using var picture = ImageOf(texture);
        canvas.DrawImage(
            picture, origin.X + (bounds.X * PropScale), origin.Y - (bounds.Top * PropScale), SKSamplingOptions.Default);

        using var mark = new SKPaint { Color = Origin, IsAntialias = true, StrokeWidth = 2, IsStroke = true };
        canvas.DrawLine(origin.X - 7, origin.Y, origin.X + 7, origin.Y, mark);
        canvas.DrawLine(origin.X, origin.Y - 7, origin.X, origin.Y + 7, mark);
        return surface.Snapshot();
    }

    private static void DrawGround(SKCanvas canvas, float y, float width)
    {
        using var ground = new SKPaint { Color = Gallery.Faint.WithAlpha(120), StrokeWidth = 1 };
        canvas.DrawLine(0, y, width, y, ground);
    }
}
