namespace OVLibraryAssetBundle.Request;

/// <summary>How far a download has come; the last two are final.</summary>
public enum RequestStatus
{
    /// <summary>Queued or paused.</summary>
    Wait,
    Progressing,
    Success,
    Failed,
}
