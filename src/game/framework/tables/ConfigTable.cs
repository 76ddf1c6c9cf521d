namespace Brambleway.Game.Framework.Tables;

/// <summary>A read-only list of records, loaded on first use from the file of its name in Config/.</summary>
public abstract class ConfigTable<TTable, TRecord> : IResource<TTable>
    where TTable : ConfigTable<TTable, TRecord>, new()
    where TRecord : TableRecord
{
    private const string DefaultVariant = "english";

    private static TTable? _instance;

    /// <summary>The records in the order of the file.</summary>
    public TRecord[] data = [];

    private Dictionary<string, Dictionary<string, TRecord>>? _dataDic;

    public static IReadOnlyList<string> Extensions => DataNode.Extensions;

    /// <summary>Null only in a build that lacks the file.</summary>
    public static TTable Instance
    {
        get
        {
            if (_instance is null)
            {
                Reload("Config/" + typeof(TTable).Name);
            }

            return _instance!;
        }
    }

    /// <summary>The records by variant and key.</summary>
    public Dictionary<string, Dictionary<string, TRecord>> msData =>
        _dataDic ??= new() { [DefaultVariant] = data.ToDictionary(record => record.key) };

    public static void Reload(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Error("Error Empty Path");
        }
        else if ((_instance = Resources.Load<TTable>(path)) is null)
        {
            Log.Error(path + " format not RIGHT or not EXIST!");
        }
    }

    public static TTable Load(ResourceFile file)
    {
        var rows = file.ReadData().AsList();
        var records = new DataBinder(file.Library).Bind<TRecord[]>(rows);
        var keys = new HashSet<string>();
        foreach (var (row, record) in rows.Zip(records))
        {
            if (string.IsNullOrEmpty(record?.key))
            {
                throw row.Error($"record {keys.Count + 1} of {typeof(TTable).Name} has no key.");
            }

            if (!keys.Add(record.key))
            {
                throw row.Error($"{typeof(TTable).Name} has the key '{record.key}' twice.");
            }
        }

        return new TTable { data = records };
    }

    /// <summary>The record whose key is the parts joined by colons, or null.</summary>
    public TRecord? Tem(params object[] keys)
    {
        var key = string.Join(':', keys);
        return Variants().Select(variant => variant.GetValueOrDefault(key)).FirstOrDefault(found => found is not null);
    }

    /// <summary>The records whose keys begin with these parts.</summary>
    public List<TRecord> Lis(params object[] keys)
    {
        var prefix = string.Concat(keys.Select(part => $"{part}:"));
        return [.. Variants().First().Values.Where(it => $"{it.key}:".StartsWith(prefix, StringComparison.Ordinal))];
    }

    private IEnumerable<Dictionary<string, TRecord>> Variants() =>
        from name in new[] { ConfigConstants.customKey, Common.LanguageName, DefaultVariant }
        where name != "" && msData.ContainsKey(name)
        select msData[name];
}
