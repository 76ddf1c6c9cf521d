using SkiaSharp;

namespace Brambleway.Engine.Pictures;

/// <summary>Rasterises artwork on worker threads and keeps what was used lately, within a budget.</summary>
internal sealed class RasterCache : Subsystem
{
    private const int BudgetPerScreenPixel = 24;
    private const int SmallestBudget = 8 << 20;

    // Painting a few small pictures on the spot is cheaper than going over the frame a second time.
    private const int QuickJobsPerFrame = 4;
    private const int QuickJobPixels = 200 * 200;

    private static readonly Comparison<Raster> NewestFirst = (a, b) => b.LastUsed.CompareTo(a.LastUsed);

    private readonly List<Raster> _finished = [];
    private readonly List<Raster> _underway = [];
    private readonly List<Raster> _awaited = [];
    private readonly List<Raster> _handedOver = [];
    private long _frame;
    private int _quickJobs;

    public long Bytes { get; private set; }

    /// <summary>Rounds a magnification up to a half octave, so a growing picture is not repainted per frame.</summary>
    public static float Step(float magnification) =>
        MathF.Pow(2, Math.Clamp(MathF.Ceiling(2 * MathF.Log2(magnification) - 0.25f), -6, 5) / 2);

    /// <summary>
    /// The pixels to draw now. Unless they must be exact, a near scale stands in while the right one is painted.
    /// Null means that the frame has to <see cref="FinishAwaited"/> and go over itself again. A canvas on the processor
    /// <paramref name="needsPixels"/>: it passes over what only the driver holds.
    /// </summary>
    public Raster? Get(Artwork artwork, float scale, bool exact, bool needsPixels = false)
    {
        Raster? wanted = null, nearest = null;
        var busy = false;
        foreach (var raster in artwork.Rasters)
        {
            busy |= !raster.Work.IsCompleted;
            if (needsPixels && raster.IsOnDriver)
            {
                continue;
            }

            if (raster.Scale == scale)
            {
                wanted = raster;
            }

            if (raster.Work.IsCompleted && (nearest is null || Gap(raster, scale) < Gap(nearest, scale)))
            {
                nearest = raster;
            }
        }

        if (nearest is not null && (nearest == wanted || (!exact && nearest.Scale > scale * 0.45f)))
        {
            if (wanted is null && !busy)
            {
                Start(artwork, scale, onTheSpot: false);
            }

            nearest.LastUsed = _frame;
            return nearest;
        }

        wanted ??= Start(artwork, scale, IsQuick(artwork, scale) && _quickJobs++ < QuickJobsPerFrame);
        wanted.LastUsed = _frame;
        if (wanted.Work.IsCompleted)
        {
            return wanted;
        }

        _awaited.Add(wanted);
        return null;
    }

    /// <summary>Starts on an artwork that will be needed soon, unless there are pixels of it already.</summary>
    public void Prepare(Artwork artwork, float scale)
    {
        if (artwork.Rasters.Count == 0)
        {
            Start(artwork, scale, onTheSpot: false);
        }

        artwork.Rasters[^1].LastUsed = _frame;
    }

    /// <summary>Starts on an artwork at a scale off the half octaves, which is then used wherever it fits.</summary>
    public void PrepareExactly(Artwork artwork, float scale)
    {
        var raster = artwork.Rasters.Find(raster => raster.Scale == scale) ?? Start(artwork, scale, onTheSpot: false);
        raster.LastUsed = _frame;
    }

    /// <summary>Whether the frame will have to wait for pictures that <see cref="Get"/> could not supply.</summary>
    public bool IsAwaiting => _awaited.Count > 0;

    /// <summary>Waits for everything that <see cref="Get"/> could not supply; false if there was nothing.</summary>
    public bool FinishAwaited()
    {
        var any = _awaited.Count > 0;
        foreach (var raster in _awaited)
        {
            raster.Work.Wait();
        }

        _awaited.Clear();
        return any;
    }

    /// <summary>Frees the pixels of an artwork that will not be drawn again.</summary>
    public void Forget(Artwork artwork)
    {
        for (var i = artwork.Rasters.Count - 1; i >= 0; i--)
        {
            var raster = artwork.Rasters[i];
            if (_finished.Remove(raster))
            {
                Free(raster);
            }
        }
    }

    /// <summary>
    /// Has a raster with a texture of its own drawn from the driver's copy alone. The processor's copy goes when the
    /// frame ends.
    /// </summary>
    public void KeepOnDriver(Raster raster, GRContext graphics)
    {
        if (!raster.IsOnDriver)
        {
            raster.HandToDriver(graphics);
            if (raster.IsOnDriver)
            {
                _handedOver.Add(raster);
            }
        }
    }

    /// <summary>Books finished work and drops what has gone unused longest, but nothing this frame drew.</summary>
    public void EndFrame(int screenPixels)
    {
        foreach (var raster in _handedOver)
        {
            raster.LetGoOfPixels();
        }

        _handedOver.Clear();
        for (var i = _underway.Count - 1; i >= 0; i--)
        {
            var raster = _underway[i];
            if (!raster.Work.IsCompleted)
            {
                continue;
            }

            _underway.RemoveAt(i);
            _finished.Add(raster);
            Bytes += raster.Bytes;
            if (raster.Fault is { } fault)
            {
                Log.Fault(fault);
            }
        }

        var budget = Math.Max(SmallestBudget, (long)screenPixels * BudgetPerScreenPixel);
        if (Bytes > budget)
        {
            _finished.Sort(NewestFirst);
        }

        while (Bytes > budget && _finished[^1].LastUsed < _frame)
        {
            Free(_finished[^1]);
            _finished.RemoveAt(_finished.Count - 1);
        }

        _frame++;
        _quickJobs = 0;
    }

    public override void Dispose()
    {
        foreach (var raster in _underway.Concat(_finished))
        {
            raster.Work.Wait();
            raster.Dispose();
        }
    }

    private static float Gap(Raster raster, float scale) => MathF.Abs(raster.Scale - scale);

    private static bool IsQuick(Artwork artwork, float scale) =>
        artwork.IsRecorded && artwork.Bounds.Width * artwork.Bounds.Height * scale * scale < QuickJobPixels;

    private Raster Start(Artwork artwork, float scale, bool onTheSpot)
    {
        var raster = new Raster(artwork, scale) { LastUsed = _frame };
        if (onTheSpot)
        {
            raster.Paint();
        }
        else
        {
            raster.Work = Task.Run(raster.Paint);
        }

        artwork.Rasters.Add(raster);
        _underway.Add(raster);
        return raster;
    }

    private void Free(Raster raster)
    {
        Bytes -= raster.Bytes;
        raster.Artwork.Rasters.Remove(raster);
        raster.Dispose();
    }
}
