using static SDL.SDL3;

namespace Brambleway.Desktop.Window;

/// <summary>Sleeps away what is left of each frame, for displays that are faster or do not make us wait.</summary>
internal sealed class FramePacer
{
    private ulong _due;

    public void Wait(int framesPerSecond)
    {
        var now = SDL_GetTicksNS();
        _due += 1_000_000_000 / (ulong)Math.Max(framesPerSecond, 1);
        if (_due > now)
        {
            SDL_DelayNS(_due - now);
        }
        else
        {
            _due = now;
        }
    }
}
