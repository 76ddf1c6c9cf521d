using Brambleway.Engine.Drawing;
using SkiaSharp;

namespace Brambleway.Sheets;

internal sealed partial class Catalogue
{
    private const float PropScale = 0.6f;
    private const int PropPadding = 10;
    private const float NarrowestProp = 110;
    private const string ForScale = "mabel";

    private static readonly SKColor Paper = SKColor.Parse("#eef4f4");
    private static readonly SKColor Origin = SKColor.Parse("#d0413c");

    /// <summary>Every prop at the figures' scale beside a figure, with its states and its origin marked.</summary>
    private void DrawProps()
    {
        var names = NamesIn("Props/", ".svg");
        var sprites = names.ToDictionary(name => name, name => Resources.Require<Sprite>("Props/" + name));

        using var gallery = new Gallery();
        gallery.Heading(
            "props at the figures' scale: + is the origin, which put and at place; the dashes are a figure's height");
        using var figure = Figure(ForScale, "idle", 0.5, FigureHeight + 20, 0);
        gallery.Add(ImageOf(figure), ForScale, "for scale", PropPadding);
        foreach (var group in names.GroupBy(name => StemOf(name, names)))
        {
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
    /// The prop whose state a prop's picture shows, such as lamp for lamp-lit: states end in a word such as lit,
    /// open, bare, broken or eaten. A state whose plain form has no picture goes with a sibling (rose-pot).
    /// </summary>
    private static string StemOf(string name, List<string> all)
    {
        var dash = name.LastIndexOf('-');
        if (dash < 0 || !IsState(name[(dash + 1)..]))
        {
            return name;
        }

        var stem = name[..dash];
        return all.Contains(stem) ? stem
            : all.Where(other => other.StartsWith(stem + "-") && !IsState(other[(stem.Length + 1)..]))
                .DefaultIfEmpty(name).First();

        static bool IsState(string word) => word is "lit" or "open" or "bare" || word.EndsWith("ed")
            || word.EndsWith("en");
    }

    /// <summary>A prop on the ground line, under a line as high as a figure.</summary>
    private static SKImage PropCell(Sprite sprite)
    {
        var bounds = sprite.Bounds;
        var (top, bottom) = (MathF.Max(bounds.Top, FigureHeight + 20), MathF.Min(bounds.Y, 0));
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
