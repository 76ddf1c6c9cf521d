using Brambleway.Game.Framework;

namespace Brambleway.Desktop.Startup;

/// <summary>Hands the memory that a new scene's start used back to the system once the scene has settled.</summary>
internal sealed class MemorySettling
{
    // A scene's first moments make its music and the rest of its pictures. If the collector has kept much room from
    // that, it is handed back once they are over: the pause costs a frame, and otherwise the room stays taken.
    private const double SettlingSeconds = 1.5;

    private double? _settledAt;

    public void Start() => Scenes.Loaded += _ =>
    {
        NativeHeap.HandBack();
        _settledAt = GameTime.Real + SettlingSeconds;
    };

    /// <summary>Called every frame; it acts once, after a scene's settling time.</summary>
    public void Check()
    {
        if (GameTime.Real >= _settledAt)
        {
            _settledAt = null;
            if (NativeHeap.CollectorHoldsSpare)
            {
                NativeHeap.HandBack();
            }
        }
    }
}
