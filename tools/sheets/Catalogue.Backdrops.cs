/*
 * Writes pages that show each backdrop as the layouts in Kinds frame it, marked with coordinates.
 * DrawBackdrops renders a whole backdrop once and hands that image to Ruled for each view; Ruled
 * cuts the view out, adds ground line and rulers, and has MarkPlaces name the places. Image,
 * rulers and marks must share BackdropScale, or the numbers no longer match the picture. Views and
 * places have y going up from the ground at 0, while the canvas has it going down.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Game.Level.Story.Script;
using Brambleway.Game.Level.Story.Staging;
using SkiaSharp;

namespace Brambleway.Sheets;

internal sealed partial class Catalogue
{
    private const float BackdropScale = 0.6f;
    private const int RulerRoom = 38;
    private const int LabelRoom = 24;

    private static readonly (string Kind, int Pictures)[] Kinds =
        [("one", 1), ("two stacked", 2), ("three stacked", 3), ("two by two", Panel.Most)];

    /// <summary>Each backdrop as each kind of picture shows it with the camera at home, and rulers.</summary>
    private void DrawBackdrops()
    {
        var names = NamesIn("Backdrops/", ".svg").Where(name => name != "Pieces").ToList();
        foreach (var (page, onPage) in names.Chunk(OnPage).Index())
        {
            using var gallery = new Gallery();
            foreach (var name in onPage)
            {
                var places = BackdropPlaces.Of(name);
                var list = string.Join(" · ", places.Select(it => $"{it.Key} {it.Value.X:0},{it.Value.Y:0}"));
                gallery.Heading($"backdrop: {name}", places.Count == 0 ? "no named places" : $"places: {list}");
                var whole = Resources.Require<Sprite>("Backdrops/" + name);
                var size = Panel.Backdrop.Size * BackdropScale;
                using var texture = whole.ToTexture((int)size.X, (int)size.Y);
                using var picture = ImageOf(texture);
                foreach (var (kind, pictures) in Kinds)
                {
                    var panel = Panel.Of(0, pictures, Panel.UsualZoom(pictures));
                    var view = panel.View;
                    var slots = string.Join(" | ", new[] { 3, 2 }.Select(count =>
                        string.Join(' ', Panel.UsualPlaces(pictures, count))));
                    // The last number is how far the ground lies above the foot of the image: a
                    // view that reaches 50 below the ground gives 24 + 30 = 54 pixels.
                    gallery.Add(
                        Ruled(picture, view, places, gallery),
                        $"{kind}, zoom {panel.Zoom:0.##}",
                        $"±{view.Width / 2:0}, up to {view.Top:0}; slots {slots}",
                        LabelRoom + (int)(-view.Y * BackdropScale));
                }
            }

            gallery.Save(PathOf($"backdrops-{page + 1}"));
        }
    }

    /// <summary>
    /// The part of the backdrop that a view shows, with the ground line, rulers along two sides and the named places
    /// that it shows.
    /// </summary>
    private static SKImage Ruled(SKImage whole, Rect view, IReadOnlyDictionary<string, Vector2> places, Gallery gallery)
    {
        var (width, height) = (view.Width * BackdropScale, view.Height * BackdropScale);
        var (left, top) = (RulerRoom, 10f);
        // Around the view there is room on the left and below for the numbers, and 16 pixels on
        // the right for half of a number centred near the edge.
        using var surface = SKSurface.Create(new SKImageInfo(
            (int)(left + width + 16), (int)(top + height + LabelRoom)));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        // The view's top left corner in pixels of the whole image: a view that starts 250 right of
        // the backdrop's left edge and 100 below its top is cut from (150, 60).
        var corner = new Vector2(view.X - Panel.Backdrop.X, Panel.Backdrop.Top - view.Top) * BackdropScale;
        var source = SKRect.Create(corner.X, corner.Y, width, height);
        canvas.DrawImage(whole, source, SKRect.Create(left, top, width, height), SKSamplingOptions.Default);

        using var font = gallery.Font(Gallery.NoteSize);
        using var ink = new SKPaint { Color = Gallery.Ink, IsAntialias = true, StrokeWidth = 1 };
        using var ground = new SKPaint
        {
            Color = Gallery.Ink.WithAlpha(150),
            IsAntialias = true,
            StrokeWidth = 1.5f,
            PathEffect = SKPathEffect.CreateDash([6, 4], 0),
        };
        float X(float x) => left + ((x - view.X) * BackdropScale);
        // Turns the axis over: with the view's top at 300, a height of 100 lands at 10 + 200 * 0.6
        // = 130.
        float Y(float y) => top + ((view.Top - y) * BackdropScale);

        canvas.DrawLine(left, Y(0), left + width, Y(0), ground);
        var bottom = top + height;
        // Starts at the first multiple of 50 inside the view: from -130, the ceiling of -2.6 is
        // -2, which gives -100. The ticks thus stand at round numbers wherever the view begins.
        for (var x = MathF.Ceiling(view.X / 50) * 50; x <= view.Right; x += 50)
        {
            var isLabelled = x % 100 == 0;
            canvas.DrawLine(X(x), bottom, X(x), bottom + (isLabelled ? 7 : 4), ink);
            if (isLabelled)
            {
                canvas.DrawText($"{x:0}", X(x), bottom + 20, SKTextAlign.Center, font, ink);
            }
        }

        // Heights start at the ground, so what the view shows below it gets no ticks.
        for (var y = 0f; y <= view.Top; y += 50)
        {
            var isLabelled = y % 100 == 0;
            canvas.DrawLine(left - (isLabelled ? 7 : 4), Y(y), left, Y(y), ink);
            if (isLabelled)
            {
                canvas.DrawText($"{y:0}", left - 9, Y(y) + 5, SKTextAlign.Right, font, ink);
            }
        }

        // The heading lists all the places, but one outside the view would land on the rulers or
        // off the image, so it is not marked.
        var shown = places.Where(place => view.Contains(place.Value));
        MarkPlaces(canvas, shown, font, place => new(X(place.X), Y(place.Y)));
        return surface.Snapshot();
    }

    /// <summary>A dot at each place, and its name on a pale label beside it, to the side with more room.</summary>
    private static void MarkPlaces(
        SKCanvas canvas, IEnumerable<KeyValuePair<string, Vector2>> places, SKFont font, Func<Vector2, SKPoint> toPixel)
    {
        using var dot = new SKPaint { Color = Origin, IsAntialias = true };
        using var rim = new SKPaint { Color = SKColors.White, IsAntialias = true, IsStroke = true, StrokeWidth = 2 };
        using var label = new SKPaint { Color = SKColors.White.WithAlpha(225), IsAntialias = true };
        using var ink = new SKPaint { Color = Gallery.Ink, IsAntialias = true };
        foreach (var (name, place) in places)
        {
            var at = toPixel(place);
            var width = font.MeasureText(name);
            // With the dot at pixel 100 and a name 40 wide, a place right of the middle has its
            // text from 50 to 90, and one at 0 or to the left has it from 110 to 150. Either way
            // the label stops short of its own dot.
            var left = place.X > 0 ? at.X - 10 - width : at.X + 10;
            canvas.DrawRoundRect(SKRect.Create(left - 4, at.Y - 10, width + 8, 19), 5, 5, label);
            canvas.DrawText(name, left, at.Y + 4, SKTextAlign.Left, font, ink);
            canvas.DrawCircle(at, 5, dot);
            canvas.DrawCircle(at, 5, rim);
        }
    }
}
