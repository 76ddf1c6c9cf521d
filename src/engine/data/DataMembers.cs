/*
 * Gathers by reflection the members of a type that can be set by name, once for each type, and
 * keeps the result in a static dictionary. Of answers the shared instance, and Find picks a member
 * whose Set then writes the value. The order of the list matters, because the first match wins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Brambleway.Engine.Data;

/// <summary>The fields and properties of a class that data files may set.</summary>
internal sealed class DataMembers
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, DataMembers> Known = new();

    private readonly List<Member> _members = [];

    private DataMembers(Type type)
    {
        // Reflection on a derived type leaves out its bases' private members, hence the walk. The
        // derived type comes first, so its member hides a base's of the same name.
        for (var level = type; level is not null; level = level.BaseType)
        {
            _members.AddRange(level.GetFields(Declared)
                .Where(field => (field.IsPublic && !field.IsInitOnly) || IsMarked(field))
                .Select(field => new Member(field.Name.TrimStart('_'), field.FieldType, field.SetValue)));
            _members.AddRange(level.GetProperties(Declared)
                .Where(property => property.SetMethod is { } setter && (setter.IsPublic || IsMarked(property)))
                .Select(property => new Member(property.Name, property.PropertyType, property.SetValue)));
        }
    }

    public IEnumerable<string> Names => _members.Select(member => member.Name).Distinct();

    public static DataMembers Of(Type type) => Known.GetOrAdd(type, static type => new DataMembers(type));

    /// <summary>
    /// An exact match anywhere in the list beats one that differs in case.
    /// </summary>
    public Member? Find(string name) =>
        _members.Find(member => member.Name == name)
        ?? _members.Find(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(FromDataAttribute));

    public sealed record Member(string Name, Type Type, Action<object, object?> Set);
}
