using System.Globalization;
using Brambleway.Engine.Storage;
using Brambleway.Native.Helpers;

namespace ORVIA;

/// <summary>The game's one channel to the native layer: every request is an action id and one text.</summary>
public abstract partial class OVNative : INative
{
    private const string FirstStartKey = "isFirstRunAfterInstall2";
    private const string FirstRunKey = "isFirstRunAfterInstall";

    private static readonly ClickThrottle s_canClickLastTimeMap = new();
    private static OVNative? _native;

    public static OVNative Instance => _native ??= new OVNative_Android();

    public static bool CanClick(float t) => CanClick(ClickThrottle.DefaultKey, t);

    /// <summary>Lets a click through when more than <paramref name="t"/> seconds have passed since the last.</summary>
    public static bool CanClick(string key, float t) => s_canClickLastTimeMap.Admit(key, t);

    public abstract void CallAction_Void(int actiontype, string param = "");

    public abstract string CallAction_Retstr(int actiontype, string param = "");

    /// <summary>Sends a request that is answered later; its callback replaces the one that was pending.</summary>
    public abstract void CallAction_Void_Callback(
        int actiontype, int callbackTag, string param, Action<int, string>? callbackDelegate);

    // Two keys, so that the one callers read stays set through the whole first launch.
    public virtual void Start()
    {
        Preferences.WriteInt(Preferences.ReadInt(FirstStartKey, 1) == 1 ? FirstStartKey : FirstRunKey, 0);
        Preferences.Save();
    }

    public virtual bool IsFirstRunAfterInstall() => Preferences.ReadInt(FirstRunKey, 1) == 1;

    public abstract void SetOrviaNativeAndroidVersion(int version);

    public abstract bool IsUseNewAndroidAdRule();

    public virtual void QuitApplication() => App.Quit();

    /// <summary>Sends the fields as one text.</summary>
    private protected void Send(int action, string separator, params ReadOnlySpan<object> fields) =>
        CallAction_Void(action, Join(separator, fields));

    // The native layer reads "1" and "0" for truth, and a point in numbers whatever the player's language.
    private protected static string Join(string separator, params ReadOnlySpan<object> fields) =>
        string.Join(separator, fields.ToArray().Select(field =>
            field is bool flag ? flag ? "1" : "0" : Convert.ToString(field, CultureInfo.InvariantCulture)));

    private static string TwoDecimals(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
