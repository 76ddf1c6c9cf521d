using Brambleway.Engine.Storage;

namespace Brambleway.Game.Framework.Progress;

/// <summary>Tells the player in a toast that progress is not reaching the disk, at most once a minute.</summary>
internal static class SaveWarning
{
    private const double QuietSeconds = 60;

    private static double _quietUntil = double.NegativeInfinity;

    public static void Install() => Preferences.SaveFailed += Warn;

    // The store tries again every few seconds; a toast each time would hide the game.
    private static void Warn()
    {
        if (GameTime.Real < _quietUntil)
        {
            return;
        }

        _quietUntil = GameTime.Real + QuietSeconds;
        MessageBox.Create(Common.GetString("ui_error_4"));
    }
}
