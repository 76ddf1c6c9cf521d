/*
 * Reads, writes and deletes files for the game while keeping every path inside the data folder.
 * Each operation first passes its path through TryResolve, which gives a full path or refuses;
 * Read and Write then share the handling of missing files and folders. False or null stands for a
 * refused path, and null also for a missing file, while errors from the file system itself reach
 * the caller as exceptions.
 */
using System.Diagnostics.CodeAnalysis;

namespace ORVIA;

// Files under the data folder. A path that leads out of it is refused: logged, and answered with false or null.
public abstract partial class OVNative
{
    public virtual bool CreatePath(string path, bool useDefault = false)
    {
        if (!TryResolve(path, out var full))
        {
            return false;
        }

        // An existing file of that name also counts, and then no folder is made.
        if (!Path.Exists(full))
        {
            Directory.CreateDirectory(full);
        }

        return true;
    }

    public virtual string? GetCachesFolderPath(string? folder) => GetWritableFolderPath(folder, false);

    /// <summary>Makes the folder and returns its path with a closing slash.</summary>
    public virtual string? GetWritableFolderPath(string? folder, bool useDefault = false)
    {
        // Null or empty means the data folder itself, which is returned without being created.
        if (!TryResolve(folder ?? "", out var full) || (!string.IsNullOrEmpty(folder) && !CreatePath(full)))
        {
            return null;
        }

        return Path.TrimEndingDirectorySeparator(full) + "/";
    }

    public virtual bool IsPathExist(string path, bool useDefault = false) =>
        TryResolve(path, out var full) && Path.Exists(full);

    public virtual bool WriteFile(string path, byte[] bytes, bool useDefault = false) =>
        Write(path, full => File.WriteAllBytes(full, bytes));

    public virtual bool WriteFileString(string path, string content) =>
        Write(path, full => File.WriteAllText(full, content));

    /// <summary>Reads the whole file, whatever the length.</summary>
    public virtual byte[]? ReadFile(string path, long length = 0, bool useDefault = false) =>
        Read(path, File.ReadAllBytes);

    public virtual string? ReadFileString(string path) => Read(path, File.ReadAllText);

    public virtual void DeleteFile(string path)
    {
        // A missing file is passed over in silence, and a folder is left alone since File.Exists
        // is false for it.
        if (TryResolve(path, out var full) && File.Exists(full))
        {
            File.Delete(full);
        }
    }

    private static bool TryResolve(string path, [NotNullWhen(true)] out string? full)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(App.DataFolder));
        // A path already under the root is used as it stands; any other is taken as relative to
        // it. With root /data, "/saves/a" becomes /data/saves/a.
        full = Path.GetFullPath(IsUnderRoot(path.Replace("//", "/")) ? path : $"{root}/{path}");
        // Checked again once the dots are resolved: "/data/../b" passes the first test but ends as
        // /b and is refused.
        if (IsUnderRoot(full))
        {
            return true;
        }

        Log.Error($"Refused a path outside the data folder: {path}");
        full = null;
        return false;

        // The character after the root must be a separator, or /data2 would pass for /data. The
        // length test comes first, so the slice never runs past the end.
        bool IsUnderRoot(string text) =>
            text.StartsWith(root, StringComparison.Ordinal)
            && (text.Length == root.Length || Path.EndsInDirectorySeparator(text.AsSpan(0, root.Length + 1)));
    }

    private static T? Read<T>(string path, Func<string, T> read) where T : class
    {
        if (!TryResolve(path, out var full))
        {
            return null;
        }

        if (File.Exists(full))
        {
            return read(full);
        }

        Log.Error("FILE NOT EXIST:" + full);
        return null;
    }

    private static bool Write(string path, Action<string> write)
    {
        if (!TryResolve(path, out var full))
        {
            return false;
        }

        // Missing parent folders are made first, as writing a file does not create them.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        write(full);
        return true;
    }
}
