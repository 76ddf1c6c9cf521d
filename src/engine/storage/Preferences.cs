using System.Globalization;

namespace Brambleway.Engine.Storage;

/// <summary>
/// The player's saved values by key. A key that holds another type reads as missing, but a number may be stored as
/// text.
/// </summary>
public static class Preferences
{
    private static PreferenceStore Store => World.Get<PreferenceStore>();

    /// <summary>Loads the database's code. Any thread may call this, with or without a world.</summary>
    public static void WarmUp() => PreferenceFile.WarmUp();

    public static bool Has(string key) => Store.Find(key) is not null;

    public static int ReadInt(string key, int fallback = 0) => Store.Find(key) switch
    {
        int value => value,
        string text when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) => value,
        _ => fallback,
    };

    public static float ReadFloat(string key, float fallback = 0) => Store.Find(key) switch
    {
        float value => value,
        string text when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) => value,
        _ => fallback,
    };

    public static string ReadString(string key, string fallback = "") => Store.Find(key) as string ?? fallback;

    /// <summary>The text that the last good copy holds for the key, which the store may have lost since.</summary>
    public static string ReadLastGoodString(string key) => Store.FindInCopy(key) as string ?? "";

    public static void WriteInt(string key, int value) => Store.Set(key, value);

    public static void WriteFloat(string key, float value) => Store.Set(key, value);

    public static void WriteString(string key, string? value) => Store.Set(key, value ?? "");

    public static void Remove(string key) => Store.Set(key, null);

    public static void Clear() => Store.Clear();

    /// <summary>Stores everything changed by the end of this frame, all together or not at all.</summary>
    public static void Save() => Store.RequestSave();

    /// <summary>Raised on the main thread at every attempt to save that fails; it is tried again soon.</summary>
    public static event Action SaveFailed
    {
        add => Store.SaveFailed += value;
        remove => Store.SaveFailed -= value;
    }
}
