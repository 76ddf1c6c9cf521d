using System.Globalization;
using EngineLog = Brambleway.Engine.Hosting.Log;

namespace OVLibraryAssetBundle;

/// <summary>The content library's log, which remembers its last serious error.</summary>
public static class Logger
{
    /// <summary>The errors logged while the engine's log was on, oldest first.</summary>
    public static readonly List<ErrorInfo> ErrorInfos = [];

    /// <summary>Sticks until the host resets it, and keeps the package manager from becoming ready.</summary>
    public static ErrorCode ErrorCode;

    public static void LogError(ErrorCode code, string msg)
    {
        if (code is not (ErrorCode.None or ErrorCode.NotDefined))
        {
            ErrorCode = code;
        }

        EngineLog.Error(msg);
        if (EngineLog.Enabled)
        {
            ErrorInfos.Add(new ErrorInfo(code, msg));
        }
    }

    public static void LogError(string format, params object?[] args) =>
        LogError(ErrorCode.NotDefined, Fill(format, args));

    public static void LogWarning(string format, params object?[] args) => EngineLog.Warning(Fill(format, args));

    public static void Log(string format, params object?[] args) => EngineLog.Info(Fill(format, args));

    // A text without arguments is no pattern: the names in it may hold braces.
    private static string Fill(string format, object?[] args) =>
        args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
}
