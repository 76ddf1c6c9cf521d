using Brambleway.Foundation.Files;
using Brambleway.Foundation.Serialization;

namespace Brambleway.Foundation.Settings;

/// <summary>Loads a settings object from the resources on first use and keeps it for the process.</summary>
public abstract class IConfigObjectReader<READER_T, ASSET_T>
    where READER_T : IConfigObjectReader<READER_T, ASSET_T>, new()
    where ASSET_T : class, new()
{
    private static readonly READER_T s_reader = new();
    private static ASSET_T? s_asset;

    /// <summary>The sub-game's object if there is one, else the main one. Null only in a build with neither.</summary>
    public static ASSET_T ConfigObject
    {
        get
        {
            s_asset ??= Resources.Load<ASSET_T>(s_reader.SubGameConfigObjectAssetNameInResources)
                ?? Resources.Load<ASSET_T>(s_reader.ConfigObjectAssetNameInResources);
            if (s_asset is null)
            {
                Log.Error("Resources 资源目录中无法找到 配置文件 -> " + s_reader.ConfigObjectAssetNameInResources);
            }

            return s_asset!;
        }
    }

    protected abstract string ConfigObjectAssetNameInResources { get; }

    protected abstract string SubGameConfigObjectAssetNameInResources { get; }

    /// <summary>Overwrites the fields of the loaded object that the packaged "settingasset.json" names.</summary>
    public static void ResetToStreamingAssetJson()
    {
        if (s_asset is not null
            && FileHelper.ReadStreamingAssetsFileAllText("settingasset.json") is { Length: > 0 } json)
        {
            JsonMapping.Overwrite(s_asset, json);
        }
    }
}
