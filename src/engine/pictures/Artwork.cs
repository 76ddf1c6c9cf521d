using SkiaSharp;

namespace Brambleway.Engine.Pictures;

/// <summary>A picture that can be painted at any scale; it is recorded on first need, by any thread.</summary>
internal sealed class Artwork(Func<Recording> record, SKRect? knownBounds)
{
    private readonly Lazy<Recording> _recording = new(record);

    /// <summary>The scales it has been rasterised at, kept by the <see cref="RasterCache"/>.</summary>
    public List<Raster> Rasters { get; } = [];

    public bool IsRecorded => _recording.IsValueCreated;

    /// <summary>Whether <see cref="Bounds"/> answers without having to record the picture first.</summary>
    public bool IsMeasured => knownBounds is not null || IsRecorded;

    /// <summary>In design pixels about the pivot, y down.</summary>
    public SKRect Bounds => knownBounds ?? _recording.Value.Bounds;

    public static Artwork Paint(SKRect bounds, Action<SKCanvas> paint)
    {
        using var recorder = new SKPictureRecorder();
        paint(recorder.BeginRecording(bounds));
        var recording = new Recording(recorder.EndRecording(), bounds, SKPoint.Empty);
        var artwork = new Artwork(() => recording, bounds);
        artwork.Record();
        return artwork;
    }

    public Recording Record() => _recording.Value;

    /// <summary>The scale of a raster that was made for just this magnification, if there is one.</summary>
    public float? ScaleMatching(float magnification)
    {
        foreach (var raster in Rasters)
        {
            if (MathF.Abs(raster.Scale - magnification) < 1e-4f)
            {
                return raster.Scale;
            }
        }

        return null;
    }

    /// <summary>Stretches it over that many pixels from the canvas's origin.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        var (picture, bounds, pivot) = Record();
        canvas.ClipRect(SKRect.Create(width, height));
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture, -pivot.X, -pivot.Y);
    }
}
