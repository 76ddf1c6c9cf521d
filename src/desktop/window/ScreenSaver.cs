using static SDL.SDL3;

namespace Brambleway.Desktop.Window;

/// <summary>Keeps the system's screen saver off while the game asks for the screen to stay awake.</summary>
internal sealed class ScreenSaver
{
    private bool _isHeldOff;

    public void Follow(bool keepAwake)
    {
        if (_isHeldOff != keepAwake)
        {
            _isHeldOff = keepAwake;
            _ = keepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }
}
