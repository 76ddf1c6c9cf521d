namespace OVLibraryAssetBundle;

/// <summary>What the manifest knows of one scene.</summary>
public sealed class SceneInfo
{
    /// <summary>The name by which the scene is asked for.</summary>
    public string sceneLevelName = "";

    /// <summary>The path under which a package lists it.</summary>
    public string scenePath = "";
    public List<string>? extraDependencies;

    public void SetExtraDependencies(List<string>? deps) => (extraDependencies ??= []).AddMissing(deps);
}
