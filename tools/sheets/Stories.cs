namespace Brambleway.Sheets;

/// <summary>The stories that a command is given, by number or by path, and where to read of their problems.</summary>
internal static class Stories
{
    /// <summary>Every story for no targets. A path is added to the game's stories under the name of its file.</summary>
    public static List<(string Name, string Path)> Named(string[] targets) => targets.Length == 0
        ? [.. Board.Stories.Select(name => (name, LevelPath(name)))]
        : [.. targets.Select(Named)];

    /// <summary>The problem with the path of its file as the writer would open it.</summary>
    public static string Locate(Problem problem, string name, string path)
    {
        var file = problem.Where.File;
        var resource = Path.Combine(Repository.Assets, "resources", file);
        var shown = file == name + ".yaml" ? path : File.Exists(resource) ? resource : file;
        return $"{problem with { Where = problem.Where with { File = Relative(shown) } }}";
    }

    public static string Count(int stories) => stories == 1 ? "1 story" : $"{stories} stories";

    private static (string Name, string Path) Named(string target)
    {
        if (File.Exists(target))
        {
            return (StoryCheck.Add(target), target);
        }

        var name = LevelSheets.StoryOf(target);
        return (name, LevelPath(name));
    }

    private static string LevelPath(string name) => Path.Combine(Repository.Assets, "levels", name + ".yaml");

    private static string Relative(string path)
    {
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, path);
        return relative.StartsWith("..", StringComparison.Ordinal) ? path : relative;
    }
}
