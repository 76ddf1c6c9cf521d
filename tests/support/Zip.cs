using System.IO.Compression;

namespace Brambleway.Testing;

/// <summary>Builds content packages for tests.</summary>
public static class Zip
{
    /// <summary>Zips a small folder of text files. Nothing is compressed, so a test can damage a chosen text.</summary>
    public static byte[] Of(params (string Name, string Text)[] files)
    {
        using var folder = new TempFolder();
        Array.ForEach(files, file => folder.Write(file.Name, file.Text));
        using var bytes = new MemoryStream();
        ZipFile.CreateFromDirectory(folder.Path, bytes, CompressionLevel.NoCompression, includeBaseDirectory: false);
        return bytes.ToArray();
    }
}
