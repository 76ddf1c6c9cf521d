using SkiaSharp;

namespace Brambleway.Engine.Pictures;

/// <summary>One large image holding copies of the small rasters in use, so that they draw in a single call.</summary>
internal sealed class RasterSheet : IDisposable
{
    private const int RowStep = 16;
    private const int FramesBetweenRepacks = 60;

    private readonly GRRecordingContext? _graphics;
    private readonly int _side;
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private readonly HashSet<Raster> _waiting = [];
    private readonly List<SKRectI> _rows = [];
    private object _edition = new();
    private SKSurface? _surface;
    private SKImage? _image;
    private bool _full;
    private int _framesSinceRepack;

    /// <summary>The surface is made when the first raster comes, which spares the first frame its allocation.</summary>
    public RasterSheet(GRRecordingContext? graphics, int side) => (_graphics, _side) = (graphics, side);

    public SKShader? Shader { get; private set; }

    /// <summary>Whether the raster is on the sheet. If not, and it is small, it will be from the next frame.</summary>
    public bool Holds(Raster raster)
    {
        if (raster.Placement.Sheet == _edition)
        {
            return true;
        }

        if (Takes(raster))
        {
            _waiting.Add(raster);
        }

        return false;
    }

    /// <summary>Whether the raster is small enough to be copied here.</summary>
    public bool Takes(Raster raster) =>
        raster.Width * raster.Height < _side * _side / 40 && Math.Max(raster.Width, raster.Height) < _side / 2;

    /// <summary>Takes in the rasters asked for. A full sheet starts afresh, which sheds what is out of use.</summary>
    public void Update()
    {
        if (_framesSinceRepack++ >= FramesBetweenRepacks && _full && _waiting.Count > 0)
        {
            (_edition, _full, _framesSinceRepack) = (new object(), false, 0);
            _rows.Clear();
        }

        if (_waiting.Count > 0 && _surface is null)
        {
            var format = new SKImageInfo(_side, _side, SKColorType.Rgba8888);
            _surface = _graphics is null ? SKSurface.Create(format) : SKSurface.Create(_graphics, false, format);
            _surface.Canvas.Clear();
        }

        foreach (var raster in _waiting)
        {
            if (raster.Image is not { } image || Reserve(image.Width, image.Height) is not { } corner)
            {
                continue;
            }

            // A snapshot that is still held would make Skia copy the whole sheet before drawing on it.
            DropSnapshot();
            _surface!.Canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default, _copy);
            raster.Placement = (_edition, corner);
        }

        _waiting.Clear();
        if (_surface is not null)
        {
            _image ??= _surface.Snapshot();
            Shader ??= Raster.Smooth(_image);
        }
    }

    public void Dispose()
    {
        DropSnapshot();
        _surface?.Dispose();
        _copy.Dispose();
    }

    private SKPointI? Reserve(int width, int height)
    {
        height = (height + RowStep - 1) / RowStep * RowStep;
        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            if (row.Height < height || row.Height > height * 3 / 2 || row.Right + width > _side)
            {
                continue;
            }

            _rows[i] = row with { Right = row.Right + width };
            return new SKPointI(row.Right, row.Top);
        }

        var top = _rows.Count == 0 ? 0 : _rows[^1].Bottom;
        if (top + height > _side)
        {
            _full = true;
            return null;
        }

        _rows.Add(SKRectI.Create(0, top, width, height));
        return new SKPointI(0, top);
    }

    private void DropSnapshot()
    {
        Shader?.Dispose();
        _image?.Dispose();
        (Shader, _image) = (null, null);
    }
}
