namespace Brambleway.Game.Services.Social;

/// <summary>What the game asks of a social network's SDK.</summary>
public interface ISocialSdk
{
    bool IsReady { get; }

    /// <summary>Calls back when the attempt is over, whether or not it made the SDK ready.</summary>
    void Start(Action whenDone);

    void ReportActivation();

    void ReportEvent(string name, IReadOnlyDictionary<string, object?> parameters);
}
