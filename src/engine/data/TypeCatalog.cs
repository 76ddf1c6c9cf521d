using System.Reflection;

namespace Brambleway.Engine.Data;

/// <summary>
/// The only types that data files may name: the public classes of the engine and of what is registered.
/// </summary>
public static class TypeCatalog
{
    public static void Register(Assembly assembly) => World.Get<Catalog>().Add(assembly);

    /// <summary>
    /// The class of that name which is a <paramref name="kind"/>; a nested one is named "Outer.Inner".
    /// </summary>
    public static Type? Find(string name, Type kind) =>
        World.Get<Catalog>().Types.GetValueOrDefault(name)?.Find(kind.IsAssignableFrom);

    /// <summary>Every class that is a <paramref name="kind"/>.</summary>
    public static List<Type> All(Type kind) =>
        [.. World.Get<Catalog>().Types.Values.SelectMany(types => types).Where(kind.IsAssignableFrom)];

    /// <summary>Whether the type implements a generic interface with itself as the argument.</summary>
    internal static bool ImplementsForItself(this Type type, Type definition) =>
        Array.Exists(type.GetInterfaces(), face =>
            face.IsGenericType && face.GetGenericTypeDefinition() == definition
            && face.GenericTypeArguments[0] == type);

    private sealed class Catalog : Subsystem
    {
        private readonly HashSet<Assembly> _assemblies = [];

        public Catalog() => Add(typeof(TypeCatalog).Assembly);

        public Dictionary<string, List<Type>> Types { get; } = [];

        public void Add(Assembly assembly)
        {
            if (!_assemblies.Add(assembly))
            {
                return;
            }

            foreach (var type in assembly.GetExportedTypes())
            {
                if (type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false })
                {
                    var name = type.DeclaringType is { } outer ? $"{outer.Name}.{type.Name}" : type.Name;
                    Types.TryAdd(name, []);
                    Types[name].Add(type);
                }
            }
        }
    }
}
