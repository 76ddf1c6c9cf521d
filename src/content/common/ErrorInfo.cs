namespace OVLibraryAssetBundle;

/// <summary>One logged error.</summary>
public readonly record struct ErrorInfo(ErrorCode code, string msg);
