using System.Reflection;

namespace Brambleway.Desktop.Startup;

/// <summary>Finds the groups of settings that the game's assemblies declare, so that a misspelt one fails.</summary>
internal static class SettingsScan
{
    private static readonly string[] Assemblies =
    [
        "Brambleway.Engine", "Brambleway.Foundation", "OrviaAssetBundle", "Brambleway.Native", "Brambleway.Game",
        "Brambleway.Companion",
    ];

    public static (Assembly[] Assemblies, Type[] Groups) Run()
    {
        var assemblies = Array.ConvertAll(Assemblies, Assembly.Load);
        return (assemblies, [.. assemblies.SelectMany(assembly => assembly.ExportedTypes).Where(IsSettingsGroup)]);
    }

    private static bool IsSettingsGroup(Type type) => !type.IsAbstract && type.IsAssignableTo(typeof(ISettingsGroup));
}
