namespace Brambleway.Engine.Hosting;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The engine's log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>The game's switch for the log; the <c>Log</c> setting overrules it.</summary>
    public static bool Enabled
    {
        get => World.Current.IsLogEnabled;
        set => World.Current.IsLogEnabled = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Trouble with saved progress: the host shows it, and it is written even with the log off.</summary>
    /// <remarks>Main thread only.</remarks>
    public static void Alert(string message)
    {
        var host = World.Running?.Host;
        host?.WriteLog?.Invoke(new LogEntry(LogLevel.Error, message));
        host?.ShowAlert?.Invoke(message);
    }

    /// <summary>Reports an exception that nobody expected. In tests it fails the test.</summary>
    public static void Fault(Exception exception)
    {
        Error(exception.ToString());
        World.Running?.RaiseFaulted(exception);
    }

    /// <summary>Runs a callback so that an exception ends that callback only. Answers whether it ran through.</summary>
    public static bool Guard(Action callback) => Guard(static action => action(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public static bool Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
            return true;
        }
        catch (Exception exception)
        {
            Fault(exception);
            return false;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        if (World.Running is { } world && (world.IsLogEnabled || world.Settings.Log))
        {
            world.Host.WriteLog?.Invoke(new LogEntry(level, message));
        }
    }
}
