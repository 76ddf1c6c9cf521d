using System.Collections;
using System.IO.Hashing;
using Brambleway.Content.Promises;
using Brambleway.Foundation.Settings;

namespace Brambleway.Content.Tests.Support;

/// <summary>A game with no assets of its own, a content server, and a manifest that the test fills.</summary>
public sealed class ContentStage : TestHost
{
    private readonly TempFolder _assets;

    private ContentStage(TempFolder assets, FileServer server, string network)
        : base(new()
        {
            AssetsFolder = assets.Path,
            Settings = new() { ["ContentUrl"] = server.Address, ["Network"] = network },
        })
    {
        (_assets, Server) = (assets, server);
        TypeCatalog.Register(typeof(GameLaunch).Assembly);
        AddResource("SettingAsset.yaml", "{ GameName: Hedge, isLoadFromAssetBundle: true }");
    }

    public static AssetBundleManager Manager => AssetBundleManager.Instance!;

    public static SettingAsset Config => SettingReader.ConfigObject;

    public FileServer Server { get; }

    /// <summary>What <see cref="ShipManifest"/> writes; the manager works on its own copy.</summary>
    public ResourcesManifest Manifest { get; } = new() { assetBundleLocateBasePath = @"Assets\Hedge" };

    public static void Run(Action<ContentStage> body) =>
        Isolated.Run(static () => new ContentStage(new(), new(), "Online"), body);

    public static void RunOffline(Action<ContentStage> body) =>
        Isolated.Run(static () => new ContentStage(new(), new(), "Offline"), body);

    public static void WriteFile(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Lists a package of these files and puts it on the server. Its file name differs from its name.
    /// </summary>
    public AssetBundleInfo Serve(string name, params (string Name, string Text)[] files)
    {
        var bytes = Zip.Of([.. files.Select(file => ("assets/hedge/" + file.Name, file.Text))]);
        var paths = files.Select(file => "assets/hedge/" + Path.ChangeExtension(file.Name, null)).ToList();
        var info = new AssetBundleInfo
        {
            assetBundleName = name,
            fileName = "packs/" + name,
            assets = paths,
            scenes = paths.FindAll(path => path.Contains("/scenes/")),
            size = bytes.Length,
            crc = Crc32.HashToUInt32(bytes),
        };
        Manifest.assetBundleInfos!.Add(info);
        Manifest.sceneInfos!.AddRange(
            info.scenes.Select(path => new SceneInfo { sceneLevelName = Path.GetFileName(path), scenePath = path }));
        Server.Files[info.fileName] = bytes;
        return info;
    }

    /// <summary>Like <see cref="Serve"/>, but the package comes with the game and is not on the server.</summary>
    public AssetBundleInfo Ship(string name, params (string Name, string Text)[] files)
    {
        var info = Serve(name, files);
        WriteFile(_assets["files/AssetBundle/hedge/" + info.fileName], Withdraw(info));
        return info;
    }

    /// <summary>Takes a package off the server and answers its bytes.</summary>
    public byte[] Withdraw(AssetBundleInfo info) =>
        Server.Files.TryRemove(info.fileName, out var bytes) ? bytes : throw new KeyNotFoundException(info.fileName);

    public byte[] ManifestJson()
    {
        Manifest.SaveJson(_assets["manifest.json"]);
        return File.ReadAllBytes(_assets["manifest.json"]);
    }

    public void ShipManifest()
    {
        var json = ManifestJson();
        Resources.Library.Add("ResourcesManifest.cfg.yaml", () => new MemoryStream(json));
    }

    public void StartManager()
    {
        ShipManifest();
        Await(Manager.WaitForLaunch);
    }

    public void RunToEnd(IEnumerator steps)
    {
        var routine = Manager.StartRoutine(steps);
        Await(() => routine.IsOver);
    }

    /// <summary>The promise's value, or the message of its error.</summary>
    public object Outcome<T>(Promise<T> promise)
    {
        object? outcome = null;
        promise.Then(value => outcome = value, error => outcome = error.Message);
        Await(() => outcome is not null);
        return outcome!;
    }

    public override void Dispose()
    {
        Server.Dispose();
        _assets.Dispose();
        base.Dispose();
    }
}
