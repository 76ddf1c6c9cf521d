using System.Text;
using Brambleway.Foundation.Files;

namespace Brambleway.Native.Helpers;

public partial class OVEngineHelper
{
    private const string MetaEnding = ".meta";

    private static readonly List<string> s_filePaths = [];

    public static string ReadFileAllText(string fullPath) => ReadFileAllText(fullPath, Encoding.UTF8);

    /// <summary>Reads a file, or holds the frame while it fetches an address; empty when either fails.</summary>
    public static string ReadFileAllText(string fullPath, Encoding encoding) =>
        FileHelper.ReadFileAllText(fullPath, encoding);

    /// <summary>Lists the files under a folder, into one list that the next call fills anew.</summary>
    public static List<string> QueryAllFilePaths(string rootDir, bool needMeta, string[]? excludeDir)
    {
        s_filePaths.Clear();
        RecursionDirToFilePaths(rootDir, needMeta, excludeDir);
        return s_filePaths;
    }

    protected static void RecursionDirToFilePaths(string rootDir, bool needMeta, string[]? excludeDir)
    {
        if (!Directory.Exists(rootDir)
            || (excludeDir ?? []).Any(name => rootDir.EndsWith(name, StringComparison.Ordinal)))
        {
            return;
        }

        s_filePaths.AddRange(Directory.GetFiles(rootDir).Where(file => needMeta
            ? !Directory.Exists(file.Replace(MetaEnding, ""))
            : !file.EndsWith(MetaEnding, StringComparison.Ordinal)));
        foreach (var folder in Directory.GetDirectories(rootDir))
        {
            RecursionDirToFilePaths(folder, needMeta, excludeDir);
        }
    }
}
