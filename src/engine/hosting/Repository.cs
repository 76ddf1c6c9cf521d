namespace Brambleway.Engine.Hosting;

/// <summary>Places in the checkout that a tool or test was built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Assets => Path.Combine(Root, "assets");

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("This must run from inside the repository.")
        : File.Exists(Path.Combine(folder.FullName, "Brambleway.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
