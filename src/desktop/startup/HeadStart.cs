using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Brambleway.Engine.Storage;
using Brambleway.Game.Framework.Progress;

namespace Brambleway.Desktop.Startup;

/// <summary>
/// Has the other cores load code before the main thread needs it. A first call costs as much as hundreds.
/// </summary>
internal static class HeadStart
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Starts work on a thread of its own. Its faults are left for the main thread to meet and report.
    /// </summary>
    public static Task Begin(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    /// <inheritdoc cref="Begin(Action)"/>
    public static Task<T> Begin<T>(Func<T> work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    /// <summary>Loads the database and the serialiser, without touching the player's files.</summary>
    public static void ForSavedProgress()
    {
        Begin(Preferences.WarmUp);
        Begin(StoredRecord.WarmUp);
    }

    /// <summary>Has the runtime compile ahead what the last start needed, and note what this one needs.</summary>
    public static void FromLastTime(string cacheFolder)
    {
        ProfileOptimization.SetProfileRoot(cacheFolder);
        ProfileOptimization.StartProfile("start.profile");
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
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    });
}
