namespace Brambleway.Engine.Hosting;

/// <summary>
/// What the host knows about the graphics device; a host that draws on the processor leaves it empty.
/// </summary>
public sealed record GraphicsFacts
{
    public string Name { get; init; } = "";

    /// <summary>The programming interface in use, such as "OpenGL".</summary>
    public string Api { get; init; } = "";

    public string Version { get; init; } = "";

    /// <summary>0 when the driver does not tell.</summary>
    public int MemoryMegabytes { get; init; }

    public int MaxTextureSize { get; init; }

    /// <summary>The version of the shading language without its point: 460 for 4.60.</summary>
    public int ShaderLevel { get; init; }

    /// <summary>The pixel formats that can be drawn into, in the drawing library's numbering.</summary>
    public IReadOnlyList<int> TextureFormats { get; init; } = [];
}
