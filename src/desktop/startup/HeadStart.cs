using System.Reflection;
using System.Runtime.CompilerServices;
using Brambleway.Engine.Rigs;
using Brambleway.Engine.Storage;
using Brambleway.Game.Framework.Progress;

namespace Brambleway.Desktop.Startup;

/// <summary>Has the other cores load code before the main thread needs it. A first call costs as much as hundreds.</summary>
internal static class HeadStart
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Goes through the motions of the start while the window opens, and throws the results away.</summary>
    public static void ForFirstFrame(string assetsFolder)
    {
        Begin(Preferences.WarmUp);
        Begin(StoredRecord.WarmUp);
        Begin(() =>
        {
            var scratch = new ResourceLibrary { Fallback = null };
            scratch.AddFolder(Path.Combine(assetsFolder, "resources"));
            scratch.Load<Template>("UI/Prefab/LoadingView");
            scratch.Load<Skeleton>("rigs/Figure/Skeleton");
        });
    }

    /// <summary>Readies every method of these assemblies, so that no first drop or first bubble has to wait.</summary>
    public static void ForPlay(params Assembly[] assemblies) => Begin(() =>
    {
        var methods =
            from type in assemblies.SelectMany(assembly => assembly.GetTypes())
            from method in type.GetMethods(Declared)
            where !method.IsAbstract && !method.ContainsGenericParameters && !type.IsSubclassOf(typeof(Delegate))
            select method;
        foreach (var method in methods)
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    });

    // A fault is dropped: the main thread will meet the same one, and knows how to report it.
    private static void Begin(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
}
