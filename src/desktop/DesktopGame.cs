using System.Reflection;
using System.Runtime.InteropServices;
using Brambleway.Companion;
using Brambleway.Desktop.Devices;
using Brambleway.Desktop.Startup;
using Brambleway.Desktop.Window;
using Brambleway.Engine.Audio;
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Inputs;
using Brambleway.Engine.Timing;
using Brambleway.Game.Framework;
using Brambleway.Game.Framework.Screens;
using SDL;
using static SDL.SDL3;

namespace Brambleway.Desktop;

/// <summary>The game in a window: it hosts a world, feeds it the devices and shows its frames.</summary>
public sealed unsafe class DesktopGame : IDisposable
{
    private const string StartScene = "Start";
    private const string Icon = "Pictures/Icons/mabel";
    private const int MinimisedWaitMilliseconds = 200;

    // A scene's first moments make its music and the rest of its pictures. If the collector has kept much room from
    // that, it is handed back once they are over: the pause costs a frame, and otherwise the room stays taken.
    private const double SettlingSeconds = 1.5;

    private static readonly string[] Assemblies =
    [
        "Brambleway.Engine", "Brambleway.Foundation", "OrviaAssetBundle", "Brambleway.Native", "Brambleway.Game",
        "Brambleway.Companion",
    ];

    private readonly DataFolder _data;
    private readonly GameWindow _window;
    private readonly Renderer _renderer;
    private readonly InputDevices _input;
    private readonly Speakers _speakers;
    private readonly List<string> _alerts = [];
    private readonly HashSet<string> _alertsShown = [];
    private volatile bool _isClosed;
    private volatile bool _isInBox;
    private bool _keepsScreenAwake;
    private double? _settledAt;

    /// <summary>Reads the settings, claims the data folder and opens the window on an empty world.</summary>
    public DesktopGame(string[] arguments, int? windowHeight = null, TimeProvider? clock = null)
    {
        NativeHeap.ReturnFreedMemory();
        Renderer.WarmUp();
        HeadStart.ForSavedProgress();

        // The assemblies are looked through on another core while this one reads the settings.
        var scanning = HeadStart.Begin(FindSettingsGroups);
        var settings = SettingSources.Read(AppContext.BaseDirectory, arguments);
        var (assemblies, groups) = scanning.GetAwaiter().GetResult();
        settings.Check(groups);
        var own = settings.Read<EngineSettings>();

        _data = new DataFolder(own.DataFolder);
        HeadStart.FromLastTime(_data.Cache);
        World = new World(new Host
        {
#pragma warning disable RS0030 // the window is the host that hands out the game's time
            Clock = clock ?? TimeProvider.System,
#pragma warning restore RS0030
            AssetsFolder = own.AssetsFolder != ""
                ? Path.GetFullPath(own.AssetsFolder)
                : Path.Combine(AppContext.BaseDirectory, "assets"),
            DataFolder = _data.Location,
            CacheFolder = _data.Cache,
            Seed = Guid.NewGuid().GetHashCode(),
            Settings = settings,
            WriteLog = Terminal.Write,
            ShowAlert = _alerts.Add,
            OpenAddress = Machine.Open,
        });
        Array.ForEach(assemblies, TypeCatalog.Register);

        // The world is the worker's alone until the window is open.
        var reading = HeadStart.Begin(ScreenWarmUp.ReadFirstScreen);
        _window = new GameWindow(windowHeight);
        World.Host.Device = Machine.Describe(_window, own.Language);
        Task.WaitAny(reading);
        NativeLayer.Install();

        _renderer = World.Get<Renderer>();
        _renderer.Output = _window.Target;
        _input = new InputDevices(_window, World.Get<InputFeed>());
        _speakers = new Speakers(World.Get<Mixer>());
    }

    public World World { get; }

    /// <summary>False once the window has been closed or the game has asked to end.</summary>
    public bool IsRunning => !_isClosed && !World.QuitRequested;

    public void LoadStartScene()
    {
        try
        {
            if (!Scenes.LoadNow(StartScene))
            {
                throw new StartupException($"The game's files are missing from {World.Host.AssetsFolder}.");
            }
        }
        catch (DataException damage)
        {
            throw new StartupException(damage.Message);
        }
    }

    /// <summary>Plays at the game's frame rate until it is over, and ends it in good order.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Close);

        Frame();
        FinishStarting();

        var pacer = new FramePacer();
        try
        {
            while (IsRunning)
            {
                if (_alerts.Count > 0 && !World.IsPaused)
                {
                    ShowAlerts();
                }

                pacer.Wait(World.FrameRate);
                Frame();
            }
        }
        finally
        {
            // Progress is saved even when the graphics give out.
            World.Quit();
        }
    }

    /// <summary>Does what the first picture need not wait for: the rest of the code, the sound and the icon.</summary>
    public void FinishStarting()
    {
        HeadStart.ForPlay(typeof(ApplicationScene).Assembly, typeof(World).Assembly);
        Scenes.Loaded += _ =>
        {
            NativeHeap.HandBack();
            _settledAt = GameTime.Real + SettlingSeconds;
        };
        _speakers.Start();
        if (Resources.Load<Sprite>(Icon) is { } icon)
        {
            _window.SetIcon(icon.ToTexture(128, 128));
        }
    }

    /// <summary>Takes the events, then runs and shows one frame. Minimised, it only waits for events.</summary>
    public void Frame()
    {
        SDL_Event message;
        if (World.IsPaused)
        {
            SDL_WaitEventTimeout(null, MinimisedWaitMilliseconds);
        }

        while (SDL_PollEvent(&message))
        {
            Handle(message);
        }

        if (!IsRunning || (World.IsPaused && !World.RunsWhileMinimised))
        {
            return;
        }

        _renderer.Output = World.IsPaused ? null : _window.Target;
        World.Step();
        if (!World.IsPaused)
        {
            _window.Present();
        }

        if (GameTime.Real >= _settledAt)
        {
            _settledAt = null;
            if (NativeHeap.CollectorHoldsSpare)
            {
                NativeHeap.HandBack();
            }
        }

        if (_keepsScreenAwake != World.KeepScreenAwake)
        {
            _keepsScreenAwake = World.KeepScreenAwake;
            _ = _keepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    public void Dispose()
    {
        _speakers.Dispose();
        World.Dispose();
        _window.Dispose();
        _data.Dispose();
    }

    private static (Assembly[], Type[]) FindSettingsGroups()
    {
        var assemblies = Array.ConvertAll(Assemblies, Assembly.Load);
        return (assemblies, [.. assemblies.SelectMany(assembly => assembly.ExportedTypes).Where(IsSettingsGroup)]);
    }

    private static bool IsSettingsGroup(Type type) => !type.IsAbstract && type.IsAssignableTo(typeof(ISettingsGroup));

    private void Handle(in SDL_Event message)
    {
        switch (message.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                _isClosed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                World.SetFocused(message.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            default:
                _input.Handle(message);
                _speakers.Handle(message);
                break;
        }
    }

    // The box holds up the game, so trouble that comes and goes is shown only the first time.
    private void ShowAlerts()
    {
        var news = _alerts.Where(_alertsShown.Add).ToList();
        _alerts.Clear();
        _isInBox = true;
        if (news.Count > 0)
        {
            _window.Tell(string.Join('\n', news));
        }

        _isInBox = false;
    }

    // A signal closes the game as the window's button does. A game that is stuck, or held up by a box, just ends.
    private void Close(PosixSignalContext signal) => (signal.Cancel, _isClosed) = (!_isClosed && !_isInBox, true);

    private void SetPaused(bool paused)
    {
        World.SetPaused(paused);
        _speakers.SetPaused(paused);
    }
}
