using System.Collections.Concurrent;

namespace Brambleway.Engine.Hosting;

/// <summary>One running engine: it owns all engine state and steps it a frame at a time.</summary>
public sealed class World : IDisposable
{
    private static World? _current;
    private static int _slotCount;

    private readonly List<Action>[] _steps = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<Subsystem> _subsystems = [];
    private readonly Lock _gate = new();
    private Subsystem?[] _slots = [];
    private bool _hasQuit;

    /// <summary>Starts a world and makes it the current one.</summary>
    public World(Host host)
    {
        Host = host;
        Settings = host.Settings.Read<EngineSettings>();
        Random = new Random(host.Seed);
        Clock = new FrameClock(host.Clock);
        _current = this;

        // Made now so that their steps come first in each phase.
        Get<Lifecycle>();
        Get<RoutineScheduler>();
    }

    /// <summary>Raised with every exception that ended a callback, whether or not the log is on.</summary>
    public event Action<Exception>? Faulted;

    public static World Current => _current ?? throw new InvalidOperationException("No world is running.");

    public Host Host { get; }

    public EngineSettings Settings { get; }

    /// <summary>The frames a second that the game asks the host for.</summary>
    public int FrameRate { get; set; } = 60;

    /// <summary>Asks the host to hold off the screen saver.</summary>
    public bool KeepScreenAwake { get; set; }

    /// <summary>Asks the host to go on running frames while the window is minimised.</summary>
    public bool RunsWhileMinimised { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>The game has asked to end; the host answers with <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; internal set; }

    internal static World? Running => _current;

    internal FrameClock Clock { get; }

    internal Random Random { get; }

    internal bool IsLogEnabled { get; set; } = true;

    /// <summary>The current world's subsystem of this type, made on first use.</summary>
    public static T Get<T>()
        where T : Subsystem, new()
    {
        var world = Current;
        var slots = world._slots;
        var slot = Slot<T>.Index;
        return slot < slots.Length && slots[slot] is T subsystem ? subsystem : world.Create<T>(slot);
    }

    /// <summary>Runs the action in that phase of every frame, after those scheduled before it.</summary>
    public void Schedule(FramePhase phase, Action step) => _steps[(int)phase].Add(step);

    /// <summary>Runs the action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        Clock.Advance();

        // Counted first: what a posted action posts in turn waits for the next frame.
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var action); left--)
        {
            Log.Guard(action);
        }

        for (var phase = FramePhase.Input; phase <= FramePhase.SceneLoad; phase++)
        {
            Run(phase);
        }
    }

    /// <summary>Tells the game that it went to the background or came back, and saves.</summary>
    public void SetPaused(bool paused)
    {
        if (paused != IsPaused)
        {
            IsPaused = paused;
            Get<Lifecycle>().Broadcast(component => component.RaisePause(paused));
            Run(FramePhase.Save);
        }
    }

    public void SetFocused(bool focused) => Get<Lifecycle>().Broadcast(component => component.RaiseFocus(focused));

    /// <summary>Ends the game in good order: a pause, then the quit callbacks, then a last save.</summary>
    public void Quit()
    {
        if (!_hasQuit)
        {
            _hasQuit = true;
            SetPaused(true);
            Get<Lifecycle>().Broadcast(component => component.RaiseQuit());
            Run(FramePhase.Save);
        }
    }

    /// <summary>Frees the subsystems. Without a <see cref="Quit"/> before it, the game is simply cut off.</summary>
    public void Dispose()
    {
        for (var i = _subsystems.Count - 1; i >= 0; i--)
        {
            _subsystems[i].Dispose();
        }

        _subsystems.Clear();
        if (_current == this)
        {
            _current = null;
        }
    }

    internal void RaiseFaulted(Exception exception) => Faulted?.Invoke(exception);

    private void Run(FramePhase phase)
    {
        var steps = _steps[(int)phase];
        for (var i = 0; i < steps.Count; i++)
        {
            Log.Guard(steps[i]);
        }
    }

    private T Create<T>(int slot)
        where T : Subsystem, new()
    {
        lock (_gate)
        {
            if (slot < _slots.Length && _slots[slot] is T existing)
            {
                return existing;
            }

            var subsystem = new T();
            if (slot >= _slots.Length)
            {
                Array.Resize(ref _slots, slot + 16);
            }

            _slots[slot] = subsystem;
            _subsystems.Add(subsystem);
            if (subsystem.Phase != FramePhase.None)
            {
                Schedule(subsystem.Phase, subsystem.Step);
            }

            return subsystem;
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount);
    }
}
