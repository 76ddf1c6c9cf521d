namespace Brambleway.Game.Services.Social;

/// <summary>The desktop's social SDK: it writes to the log and talks to nobody.</summary>
public sealed class LoggingSocialSdk : ISocialSdk
{
    public bool IsReady { get; private set; }

    public void Start(Action whenDone)
    {
        IsReady = true;
        whenDone();
    }

    public void ReportActivation() => Log.Info("Social: app activated");

    public void ReportEvent(string name, IReadOnlyDictionary<string, object?> parameters) =>
        Log.Info($"Social: {name} {string.Join(' ', parameters)}");
}
