namespace Brambleway.Foundation.Helpers;

public static partial class Extensions
{
    /// <summary>Deletes a folder and all in it, read-only files too. A link goes, but not what it leads to.</summary>
    public static void DeleteDirectory(string target_dir)
    {
        var folder = new DirectoryInfo(Path.TrimEndingDirectorySeparator(target_dir));
        if (folder.LinkTarget is null)
        {
            foreach (var file in FilesAndLinks(folder).Where(entry => entry.LinkTarget is null))
            {
                file.Attributes = FileAttributes.Normal;
            }
        }

        folder.Delete(recursive: true);
    }

    /// <summary>Moves every file to the same place under the target, replacing any there; deletes the source.</summary>
    public static void MoveDirectory(string source, string target)
    {
        var from = ResolveFolder(source);
        var to = ResolveFolder(target);
        if (Path.GetRelativePath(from, to) is var way
            && !Path.IsPathRooted(way)
            && way.Split(Path.DirectorySeparatorChar)[0] != "..")
        {
            throw new IOException($"Cannot move '{source}' into itself, '{target}'.");
        }

        var moves = FilesAndLinks(new DirectoryInfo(from))
            .Select(entry => (entry, place: Path.Join(to, Path.GetRelativePath(from, entry.FullName))))
            .ToList();

        // Moving a/b up into a would put a/b/b/file at a/b/file, where it is deleted with the source.
        if (moves.Exists(move => move.place.StartsWith(from + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
        {
            throw new IOException($"Moving '{source}' to '{target}' would leave files in the source.");
        }

        foreach (var (entry, place) in moves)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(place)!);
            if (entry is DirectoryInfo link)
            {
                link.MoveTo(place);
            }
            else
            {
                File.Move(entry.FullName, place, overwrite: true);
            }
        }

        DeleteDirectory(source.TrimEnd('\\', ' '));
    }

    /// <summary>All below the folder but the real folders; a link to a folder is listed, not entered.</summary>
    private static IEnumerable<FileSystemInfo> FilesAndLinks(DirectoryInfo folder) =>
        folder.GetFileSystemInfos()
            .SelectMany(entry => entry is DirectoryInfo { LinkTarget: null } inner ? FilesAndLinks(inner) : [entry]);

    /// <summary>The full path with its links resolved, so that two ways to one folder compare equal.</summary>
    private static string ResolveFolder(string path)
    {
        var folder = new DirectoryInfo(Path.TrimEndingDirectorySeparator(Path.GetFullPath(path.TrimEnd('\\', ' '))));
        if (folder.LinkTarget is not null)
        {
            return ResolveFolder(folder.ResolveLinkTarget(returnFinalTarget: true)!.FullName);
        }

        return folder.Parent is { } parent ? Path.Join(ResolveFolder(parent.FullName), folder.Name) : folder.FullName;
    }
}
