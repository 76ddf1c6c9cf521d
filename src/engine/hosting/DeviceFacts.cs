namespace Brambleway.Engine.Hosting;

/// <summary>What the host knows about the machine.</summary>
public sealed record DeviceFacts
{
    public string Name { get; init; } = "";

    public string Model { get; init; } = "";

    public string OperatingSystem { get; init; } = "";

    /// <summary>The player's language as a culture name, such as "en-GB" or "zh-Hans".</summary>
    public string Language { get; init; } = "en";

    public int MemoryMegabytes { get; init; }

    public string Processor { get; init; } = "";

    public float DotsPerInch { get; init; } = 96;

    public GraphicsFacts Graphics { get; init; } = new();
}
