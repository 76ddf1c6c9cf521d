using System.Text.Json;

namespace Brambleway.Foundation.Serialization;

/// <summary>Reads objects from JSON; a failure is logged and answered with null or false.</summary>
public static class SimpleJsonReader
{
    public static T? ReadFromString<T>(string? str) where T : class
    {
        T? data = null;
        ReadFromString(ref data, str);
        return data;
    }

    /// <summary>Changes <paramref name="data"/> only on success.</summary>
    public static bool ReadFromString<T>(ref T? data, string? str)
    {
        if (string.IsNullOrEmpty(str))
        {
            return false;
        }

        var (succeeded, value) = Attempt.Read(() => (true, JsonSerializer.Deserialize<T>(str, JsonMapping.Options)));
        if (succeeded)
        {
            data = value;
        }

        return succeeded;
    }

    public static T? ReadFromFile<T>(string? file_name) where T : class => ReadFromString<T>(TextOf(file_name));

    public static bool ReadFromFile<T>(ref T? data, string? file_name) => ReadFromString(ref data, TextOf(file_name));

    private static string? TextOf(string? path) =>
        File.Exists(path) ? Attempt.Read(() => File.ReadAllText(path)) : null;
}
