using Brambleway.Desktop.Startup;
using Brambleway.Engine.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Brambleway.Desktop.Window;

/// <summary>The native window, with an OpenGL surface for Skia to draw on.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Brambleway";
    private const int TextureBytesPerPixel = 24;

    // Small pictures are drawn from a sheet once copied there, so their own textures go out of use at once.
    private const int UnusedTextureMilliseconds = 2000;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface _functions;
    private readonly GRContext _graphics;
    private DrawTarget? _target;

    /// <summary>Opens it at a height in window units, or as large as fits the monitor.</summary>
    public GameWindow(int? height = null)
    {
        SDL_SetAppMetadata(Title, App.Version, "brambleway");

        // With XInput2 some window managers deliver a quick click twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        ChooseVideoDriver();

        // Lacking a display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartupException("There is no display to open a window on.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        height ??= HeightThatFits();
        _window = SDL_CreateWindow(
            Title,
            height.Value * Screen.Width / Screen.Height,
            height.Value,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
        {
            throw NoOpenGl();
        }

        // On a window that shows already, this would undo a size that the window manager has just given it.
        SDL_SetWindowMinimumSize(_window, Screen.Width / 5, Screen.Height / 5);
        SDL_ShowWindow(_window);
        SDL_GL_SetSwapInterval(1);

        // GLX makes up an address for any name, and Skia would call the EGL ones.
        _functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name))
            ?? throw NoOpenGl();
        _graphics = GRContext.CreateGl(_functions) ?? throw NoOpenGl();
    }

    /// <summary>The surface for the next frame, at the window's present size.</summary>
    public DrawTarget Target
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            var size = new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
            if (_target?.Size != size)
            {
                _target?.Dispose();
                _target = CreateTarget(size);
            }

            return _target;
        }
    }

    internal GraphicsFacts Graphics => GraphicsDriver.Describe(_graphics);

    internal float DotsPerInch => 96 * SDL_GetWindowDisplayScale(_window);

    /// <summary>Lets frames go out as fast as they are drawn, for measuring.</summary>
    public static void Uncap() => SDL_GL_SetSwapInterval(0);

    /// <summary>Shows what has been drawn on <see cref="Target"/>.</summary>
    public void Present()
    {
        _graphics.Flush();
        SDL_GL_SwapWindow(_window);
        _graphics.PurgeUnusedResources(UnusedTextureMilliseconds);
    }

    public void Dispose()
    {
        _target?.Dispose();

        // Images that are finalised later must not reach for a context that is gone.
        _graphics.AbandonContext(releaseResources: true);
        _graphics.Dispose();
        _functions.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    // Left to search, SDL has the Wayland library print complaints of its own.
    internal static void ChooseVideoDriver()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }
    }

    internal void Tell(string text) => Notice.Show(text, _window);

    internal void SetIcon(Texture icon)
    {
        fixed (Pixel* pixels = icon.Pixels)
        {
            var picture = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * sizeof(Pixel));
            SDL_FlipSurface(picture, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(_window, picture);
            SDL_DestroySurface(picture);
        }
    }

    internal Vector2 ToScreen(float x, float y) =>
        Target.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));

    private static StartupException NoOpenGl() => new($"OpenGL is needed and not available. {SDL_GetError()}");

    // A multiple of 16 gives a whole number of pixels across, too.
    private static int HeightThatFits()
    {
        const int TitleBar = 48;
        SDL_Rect free;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &free)
            ? Math.Min(free.h - TitleBar, free.w * Screen.Height / Screen.Width) / 16 * 16
            : Screen.Height / 2;
    }

    private DrawTarget CreateTarget(SKSizeI size)
    {
        var format = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var buffer = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, stencilBits: 0, format);
        var surface = SKSurface.Create(_graphics, buffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        var target = DrawTarget.Live(surface ?? throw NoOpenGl(), size.Width, size.Height);
        _graphics.SetResourceCacheLimit((long)(target.Viewport.Width * target.Viewport.Height) * TextureBytesPerPixel);
        return target;
    }
}
