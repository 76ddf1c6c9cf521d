using Brambleway.Companion;
using Brambleway.Desktop.Devices;
using Brambleway.Desktop.Startup;
using Brambleway.Desktop.Window;
using Brambleway.Engine.Audio;
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Inputs;
using Brambleway.Game.Framework;
using Brambleway.Game.Framework.Screens;

namespace Brambleway.Desktop;

/// <summary>The game in a window: it hosts a world, feeds it the devices and shows its frames.</summary>
public sealed class DesktopGame : IDisposable
{
    private const string StartScene = "Start";
    private const string Icon = "Pictures/Icons/mabel";

    private readonly DataFolder _data;
    private readonly GameWindow _window;
    private readonly Speakers _speakers;
    private readonly AlertBox _alerts = new();
    private readonly FrameLoop _loop;

    /// <summary>Reads the settings, claims the data folder and opens the window on an empty world.</summary>
    public DesktopGame(string[] arguments, int? windowHeight = null, TimeProvider? clock = null)
    {
        NativeHeap.ReturnFreedMemory();
        Renderer.WarmUp();
        HeadStart.ForSavedProgress();

        // The assemblies are looked through on another core while this one reads the settings.
        var scanning = HeadStart.Begin(SettingsScan.Run);
        var settings = SettingSources.Read(AppContext.BaseDirectory, arguments);
        var (assemblies, groups) = scanning.GetAwaiter().GetResult();
        settings.Check(groups);
        var own = settings.Read<EngineSettings>();

        _data = new DataFolder(own.DataFolder);
        HeadStart.FromLastTime(_data.Cache);
        World = new World(DesktopHost.For(settings, _data, clock, _alerts.Add));
        Array.ForEach(assemblies, TypeCatalog.Register);

        // The world is the worker's alone until the window is open.
        var reading = HeadStart.Begin(ScreenWarmUp.ReadFirstScreen);
        _window = new GameWindow(windowHeight);
        World.Host.Device = Machine.Describe(_window, own.Language);
        Task.WaitAny(reading);
        NativeLayer.Install();

        World.Get<Renderer>().Output = _window.Target;
        var input = new InputDevices(_window, World.Get<InputFeed>());
        _speakers = new Speakers(World.Get<Mixer>());
        var events = new WindowEvents(World, input, _speakers, () => _loop!.Close());
        _loop = new FrameLoop(World, _window, events, _alerts);
    }

    public World World { get; }

    /// <summary>False once the window has been closed or the game has asked to end.</summary>
    public bool IsRunning => _loop.IsRunning;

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
    public void Run() => _loop.Run(() =>
    {
        Frame();
        FinishStarting();
    });

    /// <summary>Does what the first picture need not wait for: the rest of the code, the sound and the icon.</summary>
    public void FinishStarting()
    {
        HeadStart.ForPlay(typeof(ApplicationScene).Assembly, typeof(World).Assembly);
        _loop.Settle();
        _speakers.Start();
        if (Resources.Load<Sprite>(Icon) is { } icon)
        {
            _window.SetIcon(icon.ToTexture(128, 128));
        }
    }

    /// <summary>Takes the events, then runs and shows one frame. Minimised, it only waits for events.</summary>
    public void Frame() => _loop.Frame();

    public void Dispose()
    {
        _speakers.Dispose();
        World.Dispose();
        _window.Dispose();
        _data.Dispose();
    }
}
