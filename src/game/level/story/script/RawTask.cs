using Brambleway.Engine.Graphs;

namespace Brambleway.Game.Level.Story.Script;

/// <summary>Makes a graph task that a script names outright, with its values as in a template.</summary>
internal static class RawTask
{
    public static GraphTask Make(string name, string values, DataSource source, Func<string, SceneObject?> findObject)
    {
        // Blank lines in front make the parser count from the step's own line.
        var text = $"{new string('\n', source.Line - 1)}{name}: {values}";
        return new DataBinder(Resources.Library, findObject).Bind<GraphTask>(Yaml.Parse(text, source.File));
    }

    /// <summary>Makes it once for nothing, so that a mistake shows as soon as the level loads.</summary>
    public static void Check(string name, string values, DataSource source, Predicate<string> isInPicture)
    {
        var dummy = new SceneObject { Active = false };
        try
        {
            Make(name, values, source, thing => isInPicture(thing) ? dummy : null);
        }
        finally
        {
            dummy.DestroyNow();
        }
    }
}
