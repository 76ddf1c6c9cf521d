using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Text;
using Brambleway.Engine.Inputs;

namespace Brambleway.Engine.Hosting;

/// <summary>How a <see cref="SteppedHost"/> differs from the usual one.</summary>
public sealed record SteppedHostOptions
{
    public string AssetsFolder { get; init; } = Repository.Assets;

    /// <summary>Set it to keep the player's data for a restart; otherwise it goes with the host.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Set it to share what one world caches with the next; otherwise it goes with the host.</summary>
    public string? CacheFolder { get; init; }

    public int Seed { get; init; } = 1;

    public Dictionary<string, string> Settings { get; init; } = [];

    public DeviceFacts Device { get; init; } = new() { Name = "Test", Model = "Bench", OperatingSystem = "TestOS 1" };

    public SteppedClock Clock { get; init; } = new();
}

/// <summary>
/// Runs the engine without a window, on a stepped clock and a scripted pointer: for the tools that check and draw
/// levels, and for the tests.
/// </summary>
public class SteppedHost : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("brambleway-").FullName;
    private readonly ConcurrentQueue<Exception> _faults = new();
    private readonly List<string> _steps = [];

    public SteppedHost(SteppedHostOptions? options = null)
    {
        options ??= new SteppedHostOptions();
        Clock = options.Clock;
        var settings = new Dictionary<string, string>(options.Settings);
        settings.TryAdd(nameof(EngineSettings.Log), "true");
        settings.TryAdd(nameof(EngineSettings.Network), nameof(NetworkMode.Online));
        World = new World(new Host
        {
            Clock = Clock,
            AssetsFolder = options.AssetsFolder,
            DataFolder = Directory.CreateDirectory(options.DataFolder ?? Path.Combine(_scratch, "data")).FullName,
            CacheFolder = Directory.CreateDirectory(options.CacheFolder ?? Path.Combine(_scratch, "cache")).FullName,
            Seed = options.Seed,
            Settings = new Settings(settings),
            Device = options.Device,
            WriteLog = LogEntries.Enqueue,
            OpenAddress = address => OpenedAddresses.Add(address.OriginalString),
        });
        World.Faulted += _faults.Enqueue;
    }

    public World World { get; }

    public SteppedClock Clock { get; }

    /// <summary>Seconds that each frame takes; at most 0.25.</summary>
    public double FrameLength { get; set; } = 1 / 60.0;

    public ConcurrentQueue<LogEntry> LogEntries { get; } = new();

    public IEnumerable<string> LogLines => LogEntries.Select(entry => entry.Message);

    public List<string> OpenedAddresses { get; } = [];

    public InputFeed Input => World.Get<InputFeed>();

    /// <summary>What the player has done so far, in words, so that a failure can tell the step it came after.</summary>
    public IReadOnlyList<string> StepsTaken => _steps;

    /// <summary>Notes a step of the player's, such as "click Play".</summary>
    public void Took(string step) => _steps.Add($"{_steps.Count + 1}. {step}");

    /// <summary>Runs frames. An exception in any callback is thrown from here.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameLength);
            World.Step();
            ThrowFault();
        }
    }

    /// <summary>Runs frames for that many seconds.</summary>
    public void Advance(double seconds) => Step((int)Math.Ceiling((seconds / FrameLength) - 1e-3));

    /// <summary>Runs frames until the condition holds, and fails if that takes longer than it should.</summary>
    public void RunUntil(Func<bool> condition, double atMostSeconds = 30)
    {
        for (var left = atMostSeconds; !condition(); left -= FrameLength)
        {
            if (left <= 0)
            {
                throw new TimeoutException($"The condition did not hold within {atMostSeconds} s of game time.");
            }

            Step();
        }
    }

    /// <summary>
    /// Runs frames with the clock standing still until other threads or a server make the condition hold.
    /// </summary>
    public void Await(Func<bool> condition)
    {
        var giveUp = Environment.TickCount64 + 60_000;
        while (!condition())
        {
            if (Environment.TickCount64 > giveUp)
            {
                throw new TimeoutException("The background work did not end.");
            }

            Thread.Sleep(1);
            World.Step();
            ThrowFault();
        }
    }

    public void MoveTo(Vector2 screenPoint)
    {
        Input.MovePointer(screenPoint);
        Step();
    }

    public void Press(Vector2 screenPoint)
    {
        Input.MovePointer(screenPoint);
        Input.SetPointer(down: true);
        Step();
    }

    public void Release()
    {
        Input.SetPointer(down: false);
        Step();
    }

    public void Click(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
        }

        Release();
    }

    public void Tap(Key key)
    {
        Took($"tap {key}");
        Input.SetKey(key, down: true);
        Input.SetKey(key, down: false);
        Step(2);
    }

    /// <summary>Adds a resource file for this test only; the name includes its ending.</summary>
    public void AddResource(string fileName, string text) =>
        Resources.Library.Add(fileName, () => new MemoryStream(Encoding.UTF8.GetBytes(text)));

    /// <summary>Makes an object from template YAML.</summary>
    public SceneObject Create(string yaml, SceneObject? parent = null) =>
        Template.FromData("Object", Yaml.Parse(yaml, "inline.yaml"), Resources.Library).Create(parent);

    public virtual void Dispose()
    {
        World.Dispose();
        if (Directory.Exists(_scratch))
        {
            Directory.Delete(_scratch, recursive: true);
        }

        ThrowFault();
    }

    /// <summary>Throws the first exception that a callback has raised since the last call, if any.</summary>
    public void ThrowFault()
    {
        if (_faults.TryDequeue(out var fault))
        {
            _faults.Clear();
            ExceptionDispatchInfo.Throw(fault);
        }
    }
}
