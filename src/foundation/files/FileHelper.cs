using System.Collections;
using System.Text;
using Brambleway.Engine.Web;

namespace Brambleway.Foundation.Files;

/// <summary>Reads and copies files alike from paths and from addresses. Main thread only.</summary>
public static class FileHelper
{
    private const string SchemeMark = "://";
    private const float ReadTimeoutSeconds = 10;

    public static string ReadFileAllText(string fullPath) => ReadFileAllText(fullPath, Encoding.UTF8);

    /// <summary>The whole text, or the empty text when it cannot be read. An address can block for 10 s.</summary>
    public static string ReadFileAllText(string fullPath, Encoding encoding)
    {
        if (fullPath.Contains(SchemeMark))
        {
            using var fetch = WebCall.Get(fullPath);
            return fetch.Block(ReadTimeoutSeconds) && fetch.Error is null ? encoding.GetString(fetch.Bytes) : "";
        }

        if (File.Exists(fullPath))
        {
            return File.ReadAllText(fullPath, encoding);
        }

        Log.Error("File not exist at: " + fullPath);
        return "";
    }

    /// <summary>The text of a packaged file; a rooted path stands alone.</summary>
    public static string ReadStreamingAssetsFileAllText(string path) =>
        ReadFileAllText(Path.Combine(App.PackagedFolder, path));

    /// <summary>A routine that copies a file. A failure is only logged: the caller checks the destination.</summary>
    public static IEnumerator CopyStreamingAssetsToFile(string src, string dest)
    {
        src = ToAddress(src);
        if (src.Contains(SchemeMark))
        {
            using var fetch = WebCall.Get(src);
            yield return fetch;
            Store(fetch, dest, $"{fetch.Error}\nurl:{fetch.Url}\nsrc :{src}\ndest:{dest}");
        }
        else
        {
            CopyFile(src, dest);
        }

        yield return null;
    }

    /// <summary>Like <see cref="CopyStreamingAssetsToFile"/>, but blocks for as long as the copy takes.</summary>
    public static void SyncCopyStreamingAssetsToFile(string src, string dest)
    {
        src = ToAddress(src);
        if (!src.Contains(SchemeMark))
        {
            CopyFile(src, dest);
            return;
        }

        using var fetch = WebCall.Get(src);
        while (!fetch.IsDone)
        {
            fetch.Block(ReadTimeoutSeconds);
        }

        Store(fetch, dest, $"{fetch.Error}:{fetch.Url} src:{src} dest:{dest}");
    }

    /// <summary>Replaces the file with the first bytes of the array, making its folder when need be.</summary>
    public static void WriteBytesToFile(string path, byte[]? bytes, int length)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, bytes is null || length < 1 ? [] : bytes.AsSpan(0, length));
    }

    private static string ToAddress(string src) =>
        src.Contains(SchemeMark) || src.Contains("///") ? src : "file:///" + src;

    private static void Store(WebCall fetch, string dest, string failureText)
    {
        if (string.IsNullOrEmpty(fetch.Error))
        {
            WriteBytesToFile(dest, fetch.Bytes, fetch.Bytes.Length);
        }
        else
        {
            Log.Error(failureText);
        }
    }

    private static void CopyFile(string src, string dest)
    {
        if (!File.Exists(src))
        {
            Log.Error("Not exist: " + src);
            return;
        }

        var bytes = File.ReadAllBytes(src);
        WriteBytesToFile(dest, bytes, bytes.Length);
    }
}
