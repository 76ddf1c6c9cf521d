namespace OVLibraryAssetBundle;

/// <summary>Where the files that the game lacks are fetched from.</summary>
internal static class ContentServer
{
    public static bool IsSet => BaseAddress != "";

    private static string BaseAddress => SettingReader.ConfigObject switch
    {
        { ResLoadFrom: SettingAsset.WebResLoadFrom.LocalServer, LocalBaseUrl: { Length: > 0 } local } => local,
        var settings => settings.CDNBaseUrl ?? "",
    };

    /// <summary>Without a server a file's only source is its working copy, so nothing leaves the machine.</summary>
    public static string SourceOf(string fileName) => IsSet
        ? $"{BaseAddress.TrimEnd('/')}/{string.Join('/', fileName.Split('/').Select(Uri.EscapeDataString))}"
        : Utils.WorkingFolder + fileName;
}
