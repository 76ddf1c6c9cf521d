using Brambleway.Desktop.Devices;
using Brambleway.Desktop.Startup;
using Brambleway.Engine.Drawing;
using SDL;
using static SDL.SDL3;

namespace Brambleway.Desktop.Window;

/// <summary>Runs the world at its frame rate: takes the window's events, steps the world and shows it.</summary>
internal sealed unsafe class FrameLoop(World world, GameWindow window, WindowEvents events, AlertBox alerts)
{
    private const int MinimisedWaitMilliseconds = 200;

    private readonly Renderer _renderer = World.Get<Renderer>();
    private readonly MemorySettling _settling = new();
    private readonly ScreenSaver _screenSaver = new();
    private volatile bool _isClosed;

    /// <summary>False once the window has been closed or the game has asked to end.</summary>
    public bool IsRunning => !_isClosed && !world.QuitRequested;

    public void Close() => _isClosed = true;

    /// <summary>From now on, memory is handed back after each new scene has settled.</summary>
    public void Settle() => _settling.Start();

    /// <summary>Starts, then plays until the game is over, and ends it in good order.</summary>
    public void Run(Action starting)
    {
        using var signals = new StopSignals(CloseGently);
        starting();
        var pacer = new FramePacer();
        try
        {
            while (IsRunning)
            {
                if (alerts.HasNews && !world.IsPaused)
                {
                    alerts.Show(window);
                }

                pacer.Wait(world.FrameRate);
                Frame();
            }
        }
        finally
        {
            // Progress is saved even when the graphics give out.
            world.Quit();
        }
    }

    /// <summary>Takes the events, then runs and shows one frame. Minimised, it only waits for events.</summary>
    public void Frame()
    {
        SDL_Event message;
        if (world.IsPaused)
        {
            SDL_WaitEventTimeout(null, MinimisedWaitMilliseconds);
        }

        while (SDL_PollEvent(&message))
        {
            events.Handle(message);
        }

        if (!IsRunning || (world.IsPaused && !world.RunsWhileMinimised))
        {
            return;
        }

        _renderer.Output = world.IsPaused ? null : window.Target;
        world.Step();
        if (!world.IsPaused)
        {
            window.Present();
        }

        _settling.Check();
        _screenSaver.Follow(world.KeepScreenAwake);
    }

    // A stuck game, or one held up by its box, is not asked twice: the signal then ends it.
    private bool CloseGently()
    {
        var isGentle = !_isClosed && !alerts.IsOpen;
        _isClosed = true;
        return isGentle;
    }
}
