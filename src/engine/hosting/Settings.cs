using System.Reflection;

namespace Brambleway.Engine.Hosting;

/// <summary>Marks a class whose properties are settings, each named after its property.</summary>
public interface ISettingsGroup;

/// <summary>A setting that is unknown or has a value that cannot be used.</summary>
public sealed class SettingException(string message) : Exception(message);

/// <summary>The settings of this run as texts, which each area reads into a group of its own.</summary>
public sealed class Settings(IEnumerable<KeyValuePair<string, string>> values)
{
    private readonly Dictionary<string, string> _values = new(values, StringComparer.OrdinalIgnoreCase);

    /// <summary>A new group with its defaults overridden by whatever is set.</summary>
    public T Read<T>()
        where T : ISettingsGroup, new() => (T)Read(typeof(T));

    /// <summary>Throws unless every setting belongs to one of the groups and has a value that suits it.</summary>
    public void Check(IReadOnlyCollection<Type> groups)
    {
        var known = groups.SelectMany(Properties).Select(property => property.Name);
        if (_values.Keys.Except(known, StringComparer.OrdinalIgnoreCase).FirstOrDefault() is { } unknown)
        {
            throw new SettingException($"There is no setting named '{unknown}'.");
        }

        foreach (var group in groups)
        {
            Read(group);
        }
    }

    private static IEnumerable<PropertyInfo> Properties(Type group) =>
        group.GetProperties().Where(property => property.CanWrite);

    private static object Parse(PropertyInfo property, string text)
    {
        var type = property.PropertyType;
        object? value = type switch
        {
            _ when type == typeof(string) => text,
            _ when type == typeof(bool) => bool.TryParse(text, out var flag) ? flag : null,
            _ when type == typeof(int) => int.TryParse(text, out var number) ? number : null,
            _ when type.IsEnum => Enum.TryParse(type, text, true, out var member) && Enum.IsDefined(type, member)
                ? member
                : null,
            _ => throw new NotSupportedException($"A setting cannot be a {type.Name}."),
        };
        var expected = type.IsEnum ? $"one of {string.Join(", ", Enum.GetNames(type))}"
            : type == typeof(bool) ? "true or false" : "a whole number";
        return value ?? throw new SettingException($"The setting '{property.Name}' must be {expected}, not '{text}'.");
    }

    private object Read(Type type)
    {
        var group = Activator.CreateInstance(type)!;
        foreach (var property in Properties(type))
        {
            if (_values.TryGetValue(property.Name, out var text))
            {
                var flags = BindingFlags.DoNotWrapExceptions;
                property.SetValue(group, Parse(property, text), flags, null, null, null);
            }
        }

        return group;
    }
}
