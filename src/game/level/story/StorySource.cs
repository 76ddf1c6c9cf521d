using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Staging;

namespace Brambleway.Game.Level.Story;

/// <summary>Offers every story file in the levels folder as a scene that is named after the file.</summary>
public sealed class StorySource : Subsystem, ISceneSource
{
    public StorySource()
    {
        Library = ResourceLibrary.FromFolder(Path.Combine(World.Host.AssetsFolder, "levels"));
        Scenes.AddSource(this);
    }

    public ResourceLibrary Library { get; }

    public static StorySource Install() => World.Get<StorySource>();

    /// <summary>The story of that name worked out in full, or null if there is no such file.</summary>
    public Plot? FindPlot(string name) =>
        Library.FindFile(name + ".yaml") is { } file ? new Plot(StoryReader.Read(file.ReadData())) : null;

    public Template? FindScene(string name) => Library.FindFile(name + ".yaml") is null
        ? null
        : new Template(name, scene => LevelBuilder.Build(FindPlot(name)!, scene));
}
