namespace OVLibraryAssetBundle;

/// <summary>Lists of names that keep their order and hold no name twice.</summary>
internal static class NameLists
{
    public static void AddMissing(this List<string> names, List<string>? more) =>
        names.AddRange([.. (more ?? []).Except(names)]);
}
