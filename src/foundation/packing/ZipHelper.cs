using System.IO.Compression;
using System.IO.Hashing;

namespace Brambleway.Foundation.Packing;

/// <summary>Packs files into zip archives and unpacks them. Calls that pack must not overlap.</summary>
public static class ZipHelper
{
    private const int ChunkSize = 2048;

    private static string rootPath = "";

    /// <summary>Zips everything below a folder. Folders get no entries, so an empty one is left out.</summary>
    public static void CreateZip(string sourceFilePath, string destinationZipFilePath)
    {
        if (!Path.EndsInDirectorySeparator(sourceFilePath))
        {
            sourceFilePath += Path.DirectorySeparatorChar;
        }

        CreateZip(Directory.GetFileSystemEntries(sourceFilePath), sourceFilePath, destinationZipFilePath);
    }

    /// <summary>Zips files and folders under their paths, less the leading <paramref name="parentPath"/>.</summary>
    public static void CreateZip(string[] files, string parentPath, string dest)
    {
        using var archive = new ZipArchive(File.Create(dest), ZipArchiveMode.Create);
        rootPath = parentPath;
        CreateZipFiles(files, archive);
    }

    /// <summary>Unpacks the archive <paramref name="srcDirPath"/>, skipping entries that point outside.</summary>
    public static void UnzipFile(string srcDirPath, string destDirPath)
    {
        try
        {
            Directory.CreateDirectory(destDirPath);
            using var archive = ZipFile.OpenRead(srcDirPath);
            foreach (var entry in archive.Entries)
            {
                var name = entry.FullName.Replace('\\', '/');
                if (!Path.IsPathRooted(name) && !name.Split('/').Contains(".."))
                {
                    Extract(entry, Path.Join(destDirPath, name));
                }
            }
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
            throw;
        }
    }

    private static void CreateZipFiles(string[] paths, ZipArchive archive)
    {
        foreach (var path in paths)
        {
            if (Directory.Exists(path))
            {
                CreateZipFiles(Directory.GetFileSystemEntries(path), archive);
                continue;
            }

            var content = File.ReadAllBytes(path);
            var name = path.StartsWith(rootPath, StringComparison.Ordinal) ? path[rootPath.Length..] : path;
            var entry = archive.CreateEntry(name.Replace('\\', '/').TrimStart('/'), CompressionLevel.SmallestSize);
            entry.LastWriteTime = GameTime.LocalNow;
            using var output = entry.Open();
            output.Write(content);
        }
    }

    private static void Extract(ZipArchiveEntry entry, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        if (Path.EndsInDirectorySeparator(target))
        {
            return;
        }

        using var input = entry.Open();
        using var output = File.Create(target);
        var checksum = new Crc32();
        Span<byte> chunk = stackalloc byte[ChunkSize];
        while (input.Read(chunk) is > 0 and var count)
        {
            output.Write(chunk[..count]);
            checksum.Append(chunk[..count]);
        }

        // The reader hands out a damaged entry without a word.
        if (checksum.GetCurrentHashAsUInt32() != entry.Crc32)
        {
            throw new InvalidDataException($"The zip entry {entry.FullName} is damaged.");
        }
    }
}
