namespace Brambleway.Foundation.Settings;

/// <summary>The way to the game's <see cref="SettingAsset"/>: <c>SettingReader.ConfigObject</c>.</summary>
public sealed class SettingReader : IConfigObjectReader<SettingReader, SettingAsset>
{
    protected override string ConfigObjectAssetNameInResources => "SettingAsset";

    protected override string SubGameConfigObjectAssetNameInResources => "SubGameSettingAsset";
}
