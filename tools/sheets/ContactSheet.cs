/*
 * Collects captioned pictures in memory and paints them on one white PNG. `Add` copies a texture
 * by way of its PNG bytes, so the caller may dispose of the texture at once. `Save` sizes the grid
 * only when all cells are known, and creates the folder if need be.
 */
using Brambleway.Engine.Drawing;
using SkiaSharp;

namespace Brambleway.Sheets;

/// <summary>Captioned pictures of one size, laid out in rows and saved as a PNG file.</summary>
internal sealed class ContactSheet(int columns)
{
    private const int CaptionHeight = 20;
    private const float CaptionSize = 14;

    private readonly List<(SKImage Picture, string Caption)> _cells = [];

    public void Add(Texture picture, string caption) =>
        _cells.Add((SKImage.FromEncodedData(picture.EncodePng()), caption));

    public void Save(string path)
    {
        // The first cell sets the size of them all, so the pictures must be alike and there must
        // be at least one.
        var (width, height) = (_cells[0].Picture.Width, _cells[0].Picture.Height + CaptionHeight);
        // Rounds up: 9 cells in 4 columns give (9 + 3) / 4 = 3 rows.
        var rows = (_cells.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(width * Math.Min(columns, _cells.Count), height * rows));
        using var typeface = SKTypeface.FromFile(Path.Combine(Repository.Assets, "resources/Fonts/Nunito-Bold.ttf"));
        using var font = new SKFont(typeface, CaptionSize) { LinearMetrics = true, Subpixel = true };
        using var ink = new SKPaint { Color = SKColor.Parse("#3b2a33"), IsAntialias = true };
        surface.Canvas.Clear(SKColors.White);
        foreach (var (index, (picture, caption)) in _cells.Index())
        {
            var (x, y) = (index % columns * width, index / columns * height);
            surface.Canvas.DrawImage(picture, x, y, SKSamplingOptions.Default);
            // A long caption is made smaller, never wider than its picture.
            font.Size = CaptionSize;
            // Measured at full size, hence the reset before it: a caption 200 wide under a picture
            // of 106 gets 14 * 100 / 200 = 7.
            font.Size = CaptionSize * MathF.Min(1, (width - 6) / MathF.Max(font.MeasureText(caption), 1));
            surface.Canvas.DrawText(caption, x + (width / 2f), y + height - 5, SKTextAlign.Center, font, ink);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
        Console.WriteLine(path);
    }
}
