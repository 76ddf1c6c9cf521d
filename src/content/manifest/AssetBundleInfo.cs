using System.Text.Json.Serialization;

namespace OVLibraryAssetBundle;

/// <summary>What the manifest knows of one package.</summary>
public sealed class AssetBundleInfo
{
    /// <summary>A variant package is named "base.variant".</summary>
    public string assetBundleName = "";

    /// <summary>The package file's path below the game's package folder.</summary>
    public string fileName = "";
    public List<string>? assets = [];
    public List<string>? scenes = [];

    /// <summary>The packages that this one needs directly; theirs are not followed.</summary>
    public List<string>? dependencies;

    /// <summary>The CRC-32 of the package file; 0 leaves it unchecked.</summary>
    public uint crc;
    public long size;
    public bool isPreload;

    /// <summary>The id of the loaded package once it has been looked up by name, else 0.</summary>
    [JsonIgnore]
    public int hashCode { get; internal set; }

    public override string ToString() => $"\n{assetBundleName}\nsize: {size}\ncrc : {crc:X}\nPreload: {isPreload}";
}
