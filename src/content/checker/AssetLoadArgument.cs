namespace OVLibraryAssetBundle.LoadChecker;

/// <summary>How often one asset was loaded under one combination of variants.</summary>
public struct AssetLoadArgument
{
    public const string FORMAT = "{0}|{1}";

    public string asset;

    /// <summary>Null for the default.</summary>
    public string[]? variant;
    public int loadCount;

    internal readonly string Key =>
        string.Format(FORMAT, asset, variant is null ? "default" : string.Join('_', variant));
}
