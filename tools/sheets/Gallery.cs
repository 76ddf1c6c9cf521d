using Brambleway.Engine.Drawing;
using SkiaSharp;

namespace Brambleway.Sheets;

/// <summary>
/// Pictures of any size with captions of one or two lines, in headed rows, saved as a PNG file. Unlike a
/// <see cref="ContactSheet"/> it never shrinks a caption: it widens the cell, so that all of it reads at 100%.
/// </summary>
internal sealed class Gallery(int widest = 1800) : IDisposable
{
    public const float CaptionSize = 15;
    public const float NoteSize = 13;
    private const float HeadingSize = 22;
    private const int Gap = 14;
    private const int LineHeight = 19;

    private readonly SKTypeface _typeface =
        SKTypeface.FromFile(Path.Combine(Repository.Assets, "resources/Fonts/Nunito-Bold.ttf"));

    private readonly List<(string Heading, List<Cell> Cells)> _rows = [];

    public static SKColor Ink { get; } = SKColor.Parse("#3b2a33");

    public static SKColor Faint { get; } = SKColor.Parse("#7a6a72");

    public void Heading(string heading) => _rows.Add((heading, []));

    public void Add(SKImage picture, string caption, string note = "")
    {
        if (_rows.Count == 0)
        {
            Heading("");
        }

        _rows[^1].Cells.Add(new Cell(picture, caption, note));
    }

    public void Add(Texture picture, string caption, string note = "") =>
        Add(SKImage.FromEncodedData(picture.EncodePng()), caption, note);

    /// <summary>A font of the sheet's typeface, for those who paint labels on a picture themselves.</summary>
    public SKFont Font(float size) => new(_typeface, size) { LinearMetrics = true, Subpixel = true };

    public void Save(string path)
    {
        using var caption = Font(CaptionSize);
        using var note = Font(NoteSize);
        using var heading = Font(HeadingSize);
        var placed = Layout(caption, note);
        var width = placed.Max(it => it.Right) + Gap;
        var height = placed.Max(it => it.Bottom) + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        using var faint = new SKPaint { Color = Faint, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        foreach (var (cell, x, y, cellWidth, title) in placed.Select(it => (it.Cell, it.X, it.Y, it.Width, it.Title)))
        {
            if (title is not null)
            {
                canvas.DrawText(title, x, y - 10, SKTextAlign.Left, heading, ink);
                continue;
            }

            var middle = x + (cellWidth / 2f);
            canvas.DrawImage(cell!.Picture, middle - (cell.Picture.Width / 2f), y, SKSamplingOptions.Default);
            var baseline = y + cell.Picture.Height + LineHeight - 3;
            canvas.DrawText(cell.Caption, middle, baseline, SKTextAlign.Center, caption, ink);
            if (cell.Note.Length > 0)
            {
                canvas.DrawText(cell.Note, middle, baseline + LineHeight - 2, SKTextAlign.Center, note, faint);
            }
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
        Console.WriteLine(path);
    }

    public void Dispose()
    {
        _rows.SelectMany(row => row.Cells).ToList().ForEach(cell => cell.Picture.Dispose());
        _typeface.Dispose();
    }

    private List<Placed> Layout(SKFont caption, SKFont note)
    {
        List<Placed> placed = [];
        var y = Gap;
        foreach (var (title, cells) in _rows)
        {
            if (title.Length > 0)
            {
                y += (int)HeadingSize + 14;
                placed.Add(new Placed(null, Gap, y, 0, 0, title));
            }

            var (x, rowHeight) = (Gap, 0);
            foreach (var cell in cells)
            {
                var width = (int)MathF.Ceiling(MathF.Max(cell.Picture.Width,
                    MathF.Max(caption.MeasureText(cell.Caption), note.MeasureText(cell.Note)) + 6));
                var height = cell.Picture.Height + (LineHeight * (cell.Note.Length > 0 ? 2 : 1)) + 4;
                if (x > Gap && x + width > widest)
                {
                    (x, y, rowHeight) = (Gap, y + rowHeight + Gap, 0);
                }

                placed.Add(new Placed(cell, x, y, width, height, null));
                (x, rowHeight) = (x + width + Gap, Math.Max(rowHeight, height));
            }

            y += rowHeight + Gap;
        }

        return placed;
    }

    private sealed record Cell(SKImage Picture, string Caption, string Note);

    private sealed record Placed(Cell? Cell, int X, int Y, int Width, int Height, string? Title)
    {
        public int Right => X + Width;

        public int Bottom => Y + Height;
    }
}
