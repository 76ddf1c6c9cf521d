namespace OVLibraryAssetBundle;

/// <summary>The kinds of error that the content library tells apart.</summary>
public enum ErrorCode
{
    None,
    HttpOrNetworkError,
    NotFound,
    ManifestNull,
    ExceptionError,

    /// <summary>Every other error; it never sticks.</summary>
    NotDefined,
    NotInitialized,
}
