namespace Brambleway.Engine.Data;

/// <summary>A file of a resource library, as it is handed to the type that loads it.</summary>
/// <param name="Library">Where the file lies, and where the paths that it names are looked up.</param>
/// <param name="Path">The resource path, without the file's ending.</param>
/// <param name="Extension">The file's ending, with its dot.</param>
/// <param name="Open">Opens the content. Any thread may call it.</param>
public sealed record ResourceFile(ResourceLibrary Library, string Path, string Extension, Func<Stream> Open)
{
    /// <summary>The name by which the requested path went beyond this file, or null for the whole file.</summary>
    public string? Part { get; init; }

    public string FileName => Path + Extension;

    public string ReadText()
    {
        using var reader = new StreamReader(Open());
        return reader.ReadToEnd();
    }

    public DataNode ReadData() => Yaml.Parse(ReadText(), FileName);
}
