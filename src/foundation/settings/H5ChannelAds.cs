namespace Brambleway.Foundation.Settings;

/// <summary>The ids and switches of one distribution channel.</summary>
public class H5ChannelAds
{
    public string channelNameRemark = "";
    public DeployTargetEnum channelType;
    public string appID = "";
    public string appSecret = "";
    public string[] ads = [];
    public bool IsKeepDataWebFile;
    public bool IsKeepCodeWebFile;
}
