using System.Text.Json.Serialization;

namespace OVLibraryAssetBundle.LoadChecker;

/// <summary>Counts loads by asset and variants. It is saved as JSON and read from that or from a resource.</summary>
public sealed class AssetLoadRecordAsset : BaseSettingAsset<AssetLoadRecordAsset>,
    IResource<AssetLoadRecordAsset>, IJsonOnSerializing, IJsonOnDeserialized
{
    /// <summary>The saved form, brought up to date only by saving.</summary>
    public List<AssetLoadArgument>? records;

    private Dictionary<string, AssetLoadArgument>? recordDict;

    public static IReadOnlyList<string> Extensions { get; } = [".yaml"];

    public static AssetLoadRecordAsset Load(ResourceFile file)
    {
        var loaded = new AssetLoadRecordAsset();
        new DataBinder(file.Library).Fill(loaded, file.ReadData());
        loaded.OnDeserialized();
        return loaded;
    }

    /// <summary>A first record keeps the count that it brings; each later one adds 1.</summary>
    public void AddRecord(AssetLoadArgument record)
    {
        Instance.records ??= [];
        recordDict ??= (records ?? []).ToDictionary(saved => saved.Key);
        recordDict[record.Key] = recordDict.TryGetValue(record.Key, out var known)
            ? known with { loadCount = known.loadCount + 1 }
            : record;
    }

    public void OnSerializing() => records = recordDict?.Values.ToList() ?? records;

    public void OnDeserialized()
    {
        recordDict ??= [];
        foreach (var saved in records ?? [])
        {
            recordDict[saved.Key] = saved;
        }
    }
}
