using Brambleway.Engine.Pictures;
using SkiaSharp;

namespace Brambleway.Engine.Drawing;

/// <summary>Draws what the cameras see, once a frame, onto the output that the host supplies.</summary>
public sealed class Renderer : Subsystem
{
    private const int MostPasses = 4;

    private static readonly SKColor Paper = new(0xFFFBEFD9);

    private readonly DrawList _scene = new();
    private Tools? _tools;
    private RasterSheet? _sheet;
    private int _sheetSide;

    public override FramePhase Phase => FramePhase.Draw;

    /// <summary>Where frames go. Without one nothing is drawn and nothing rasterised.</summary>
    public DrawTarget? Output
    {
        get;
        set
        {
            field = value;
            OutputSize = value is null ? OutputSize : (value.Size.Width, value.Size.Height);
        }
    }

    /// <summary>The pixels of the latest output, kept while there is none, as when the window is minimised.</summary>
    public (int Width, int Height)? OutputSize { get; private set; }

    /// <summary>The memory that rasterised pictures take at present.</summary>
    public long RasterBytes => Rasters.Bytes;

    /// <summary>The enabled cameras, lowest depth first.</summary>
    internal List<Camera> Cameras { get; } = [];

    private static RasterCache Rasters => World.Get<RasterCache>();

    /// <summary>Readies the SVG parser on a worker; a host does well to call this before opening its window.</summary>
    public static void WarmUp() => Task.Run(SvgRecorder.WarmUp);

    public override void Step()
    {
        for (var i = 0; i < Cameras.Count; i++)
        {
            Cameras[i].Render();
        }

        if (Output is not { } output)
        {
            return;
        }

        output.Sheet = SheetFor(output);
        output.Sheet.Update();
        Draw(output, only: null, Paper);
        Rasters.EndFrame((int)(output.Viewport.Width * output.Viewport.Height));
    }

    /// <summary>Draws the screen as it stands now into a texture, on the processor.</summary>
    public void Capture(Texture texture) => Capture(texture, null, Paper);

    public override void Dispose()
    {
        _sheet?.Dispose();
        _tools?.Batch.Dispose();
        _tools?.Margins.Dispose();
    }

    internal void Capture(Texture texture, Camera? only, SKColor paper)
    {
        texture.Paint(surface => Draw(new DrawTarget(surface, texture.Width, texture.Height), only, paper));
        if (Output is null)
        {
            Rasters.EndFrame(texture.Width * texture.Height);
        }
    }

    // There are two or three cameras, and those of equal depth must keep their order.
    internal void SortCameras()
    {
        for (var i = 1; i < Cameras.Count; i++)
        {
            for (var j = i; j > 0 && Cameras[j - 1].Depth > Cameras[j].Depth; j--)
            {
                (Cameras[j - 1], Cameras[j]) = (Cameras[j], Cameras[j - 1]);
            }
        }
    }

    private RasterSheet SheetFor(DrawTarget output)
    {
        var side = output.Scale < 0.8f ? 1536 : output.Scale < 1.1f ? 2048 : 3072;
        if (_sheet is null || side != _sheetSide)
        {
            _sheet?.Dispose();
            (_sheet, _sheetSide) = (new RasterSheet(output.Graphics, side), side);
        }

        return _sheet;
    }

    private void Draw(DrawTarget target, Camera? only, SKColor paper)
    {
        _tools ??= new Tools(Rasters, World.Get<Fog.Weather>());
        var roots = Scenes.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            _scene.Gather(roots[i]);
        }

        // Pictures without pixels yet are skipped and set going on the workers; then the frame is drawn again.
        var passes = 0;
        do
        {
            target.Canvas.Clear(only?.Background?.ToSkia() ?? paper);
            if (only is null)
            {
                DrawCameras(target);
            }
            else
            {
                _tools.Context.DrawView(only, _scene, target);
            }
        }
        while (AwaitMissing(target) && ++passes < MostPasses);

        _tools.Margins.Draw(target);
        _scene.Clear();
    }

    // While the workers paint what is missing, the driver already compiles its shaders for the draws so far.
    private static bool AwaitMissing(DrawTarget target)
    {
        if (target.IsLive && target.Graphics is not null && Rasters.IsAwaiting)
        {
            target.Submit();
        }

        return Rasters.FinishAwaited();
    }

    private void DrawCameras(DrawTarget target)
    {
        for (var i = 0; i < Cameras.Count; i++)
        {
            var camera = Cameras[i];
            if (camera.Target is not null || IsStacked(camera))
            {
                continue;
            }

            if (camera is { IsOverlay: false, Background: { } background })
            {
                target.Canvas.Clear(background.ToSkia());
            }

            _tools!.Context.DrawView(camera, _scene, target);
            foreach (var overlay in camera.Overlays)
            {
                if (Cameras.Contains(overlay))
                {
                    _tools.Context.DrawView(overlay, _scene, target);
                }
            }
        }
    }

    private bool IsStacked(Camera camera)
    {
        foreach (var other in Cameras)
        {
            if (other.Target is null && other.Overlays.Contains(camera))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Made at the first drawing, so that a world that never draws never loads Skia.</summary>
    private sealed class Tools
    {
        public Tools(RasterCache rasters, Fog.Weather weather) => Context = new DrawContext(Batch, rasters, weather);

        public QuadBatch Batch { get; } = new();

        public Margins Margins { get; } = new();

        public DrawContext Context { get; }
    }
}
