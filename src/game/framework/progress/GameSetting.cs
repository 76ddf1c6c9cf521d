/*
 * Wraps the preference store so that each write, whatever its type, goes through Store and is
 * saved at once, while reads go straight to the store with a default.
 */
using Brambleway.Engine.Storage;

namespace Brambleway.Game.Framework.Progress;

/// <summary>Preferences that are saved as soon as they are set.</summary>
public static class GameSetting
{
    public static void SetConfig(string name, string value) => Store(Preferences.WriteString, name, value);

    public static void SetConfig(string name, int value) => Store(Preferences.WriteInt, name, value);

    public static void SetConfig(string name, float value) => Store(Preferences.WriteFloat, name, value);

    /// <summary>
    /// A missing text reads as "0", so a switch that starts on must pass its own default, as Voice
    /// does with "1".
    /// </summary>
    public static string GetConfig(string name, string defaultValue = "0") =>
        Preferences.ReadString(name, defaultValue);

    public static int GetConfig_Int(string name, int defaultValue = 0) => Preferences.ReadInt(name, defaultValue);

    public static float GetConfig_Float(string name, float defaultValue = 0) =>
        Preferences.ReadFloat(name, defaultValue);

    private static void Store<T>(Action<string, T> set, string name, T value)
    {
        set(name, value);
        // Every call saves, so setting many values in a loop saves as many times.
        Preferences.Save();
    }
}
