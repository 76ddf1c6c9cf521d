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
    private const int Close = 3;
    private const int LineHeight = 19;

    private readonly SKTypeface _typeface =
        SKTypeface.FromFile(Path.Combine(Repository.Assets, "resources/Fonts/Nunito-Bold.ttf"));

    private readonly List<(string Heading, string Note, List<Cell> Cells)> _rows = [];

    public static SKColor Ink { get; } = SKColor.Parse("#3b2a33");

    public static SKColor Faint { get; } = SKColor.Parse("#7a6a72");

    /// <summary>Begins a new row under a heading, perhaps with an aside after it in smaller letters.</summary>
    public void Heading(string heading, string aside = "") => _rows.Add((heading, aside, []));

    /// <summary>Adds a picture that goes to a new line only with those that <see cref="AddBeside"/> adds.</summary>
    /// <remarks>Pictures in a line stand on one line, which lies so many pixels above each one's foot.</remarks>
    public void Add(SKImage picture, string caption, string note = "", int sink = 0) =>
        Add(new Cell(picture, caption, note, true, sink));

    public void Add(Texture picture, string caption, string note = "") =>
        Add(SKImage.FromEncodedData(picture.EncodePng()), caption, note);

    /// <summary>Adds a picture that stays close beside the one before.</summary>
    public void AddBeside(SKImage picture, string caption, string note = "", int sink = 0) =>
        Add(new Cell(picture, caption, note, false, sink));

    /// <summary>A font of the sheet's typeface, for those who paint labels on a picture themselves.</summary>
    public SKFont Font(float size) => new(_typeface, size) { LinearMetrics = true, Subpixel = true };

    public void Save(string path)
    {
        using var caption = Font(CaptionSize);
        using var note = Font(NoteSize);
        using var heading = Font(HeadingSize);
        var placed = Layout(caption, note, heading);
        var width = placed.Max(it => it.Right) + Gap;
        var height = placed.Max(it => it.Bottom) + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        using var faint = new SKPaint { Color = Faint, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        foreach (var (cell, x, ground, y, cellWidth, _, title, aside) in placed)
        {
            if (title is not null)
            {
                canvas.DrawText(title, x, y - 10, SKTextAlign.Left, heading, ink);
                canvas.DrawText(aside, x + heading.MeasureText(title) + 14, y - 10, SKTextAlign.Left, caption, faint);
                continue;
            }

            var middle = x + (cellWidth / 2f);
            var (left, top) = (middle - (cell!.Picture.Width / 2f), ground + cell.Sink - cell.Picture.Height);
            canvas.DrawImage(cell.Picture, left, top, SKSamplingOptions.Default);
            var baseline = y + LineHeight - 3;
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

    /// <summary>Fills lines from the left; the pictures of a line stand on one ground, with captions below.</summary>
    private List<Placed> Layout(SKFont caption, SKFont note, SKFont heading)
    {
        List<Placed> placed = [];
        List<(Cell Cell, int X, int Width)> line = [];
        var y = Gap;
        foreach (var (title, aside, cells) in _rows)
        {
            if (title.Length > 0)
            {
                y += (int)HeadingSize + 14;
                var width = heading.MeasureText(title) + 14 + caption.MeasureText(aside);
                placed.Add(new Placed(null, Gap, y, y, (int)MathF.Ceiling(width), 0, title, aside));
            }

            foreach (var (index, cell) in cells.Index())
            {
                var x = line.Count == 0 ? Gap : line[^1].X + line[^1].Width + (cell.StartsGroup ? Gap : Close);
                var group = cells.Skip(index).TakeWhile((other, at) => at == 0 || !other.StartsGroup);
                if (cell.StartsGroup && line.Count > 0 && x + group.Sum(it => WidthOf(it) + Close) - Close > widest)
                {
                    y = PlaceLine();
                    x = Gap;
                }

                line.Add((cell, x, WidthOf(cell)));
            }

            y = PlaceLine();
        }

        return placed;

        int WidthOf(Cell cell) => (int)MathF.Ceiling(MathF.Max(
            cell.Picture.Width, MathF.Max(caption.MeasureText(cell.Caption), note.MeasureText(cell.Note)) + 6));

        int PlaceLine()
        {
            if (line.Count == 0)
            {
                return y;
            }

            var ground = y + line.Max(it => it.Cell.Picture.Height - it.Cell.Sink);
            var foot = ground + line.Max(it => it.Cell.Sink);
            var lines = line.Any(it => it.Cell.Note.Length > 0) ? 2 : 1;
            placed.AddRange(line.Select(it =>
                new Placed(it.Cell, it.X, ground, ground + it.Cell.Sink, it.Width, LineHeight * lines)));
            line.Clear();
            return foot + (LineHeight * lines) + 4 + Gap;
        }
    }

    private void Add(Cell cell)
    {
        if (_rows.Count == 0)
        {
            Heading("");
        }

        _rows[^1].Cells.Add(cell);
    }

    private sealed record Cell(SKImage Picture, string Caption, string Note, bool StartsGroup, int Sink);

    /// <summary>A cell by the line that its picture stands on and the top left of its caption; or a heading.</summary>
    private sealed record Placed(
        Cell? Cell, int X, int Ground, int Y, int Width, int Height, string? Title = null, string Aside = "")
    {
        public int Right => X + Width;

        public int Bottom => Y + Height;
    }
}
