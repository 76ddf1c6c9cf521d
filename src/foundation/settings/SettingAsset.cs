namespace Brambleway.Foundation.Settings;

/// <summary>The settings that a build carries among its resources. Changes to them are never saved.</summary>
public class SettingAsset
{
    /// <summary>Written at start-up from the device's language.</summary>
    public Language Language = Language.English;
    public bool isSingleGameApp;

    /// <summary>Whether assets and scenes come from content packages instead of the packaged resources.</summary>
    public bool isLoadFromAssetBundle;

    /// <summary>In lower case, the game's sub-folder in the package folders.</summary>
    public string GameName = "GameTemplate";
    public string MainAppName = "plumtoybox";
    public bool isUseProductionServerInDebug;
    public List<string> nativeInstallGame = [];
    public bool IsNeedHotFix = true;
    public bool IsRealtimeHotFix;
    public bool IsStaging = true;
    public bool IsEducationalApp;
    public bool IsUsingServer;

    /// <summary>Whether the downloaded packages are deleted once for each version of the game.</summary>
    public bool IsClearCache;
    public keyValuePair[] PromoteGames = [];
    public bool IsLogEnabled;
    public CommandPosEnum[] CommandPostions = [];
    public bool IsParentControlEnable;
    public bool isChineseStoreEnable;
    public bool showHealthNotice;
    public bool showOrviaGameCode;
    public string code1 = "Approval number: -";
    public string code2 = "ISBN: -";
    public string code3 = "Rights holder: -";
    public string code4 = "Publishing service: -";
    public string code5 = "Business licence: -";
    public string code6 = "Filing number: -";
    public WebResLoadFrom ResLoadFrom = WebResLoadFrom.LocalServer;
    public string LocalBaseUrl = Servers.DevelopmentContentUrl;
    public string CDNBaseUrl = Servers.ContentUrl;
    public string? InstantGameCDN;
    public string RootFolder = "";
    public string BuildTime = "";
    public DeployTargetEnum DeployTarget;
    public H5ChannelAds[] channels = [];

    public enum WebResLoadFrom
    {
        LocalStreamingAssets,
        LocalServer,
        CDNServer,
    }

    /// <summary>The host against which to test whether downloads can be reached.</summary>
    public string PingUrl => ResLoadFrom switch
    {
        WebResLoadFrom.LocalStreamingAssets => "127.0.0.1",
        WebResLoadFrom.LocalServer => HostOf(Servers.DevelopmentContentUrl),
        WebResLoadFrom.CDNServer => HostOf(Servers.ContentUrl),
        _ => "",
    };

    private static ContentServerSettings Servers => App.Settings.Read<ContentServerSettings>();

    /// <summary>The channel that this build is deployed to.</summary>
    public H5ChannelAds? GetCurrent()
    {
        var current = Array.Find(channels, channel => channel.channelType == DeployTarget);
        if (current is null)
        {
            Log.Error("No channel info set for current deploy target");
        }

        return current;
    }

    /// <summary>The address under which the downloadable resources lie.</summary>
    public string GetBaseUrl() => (ResLoadFrom, DeployTarget) switch
    {
        (WebResLoadFrom.LocalStreamingAssets, DeployTargetEnum.InstantGame) =>
            $"file:///{World.Current.Host.AssetsFolder}/../CustomCloudAssets/",
        (WebResLoadFrom.LocalStreamingAssets, _) => $"file:///{World.Current.Host.AssetsFolder}/",
        (WebResLoadFrom.CDNServer, DeployTargetEnum.InstantGame) => $"{InstantGameCDN}/CUS%252F",
        (WebResLoadFrom.CDNServer, _) => $"{CDNBaseUrl}/{RootFolder}/{BuildTime}/",
        _ => $"{LocalBaseUrl}/{RootFolder}/{BuildTime}/",
    };

    /// <summary>The publication notice, in two lines.</summary>
    public string GetCopyRightString() => $"{code6} {code3} {code2}\n{code1} {code4} {code5}";

    private static string HostOf(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.Host : "";
}
