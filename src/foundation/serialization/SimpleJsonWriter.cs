using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Brambleway.Foundation.Serialization;

/// <summary>Writes objects as JSON; a failure is logged and answered with false.</summary>
public static class SimpleJsonWriter
{
    public static bool WriteToString(object? content, [NotNullWhen(true)] out string? text)
    {
        text = Attempt.Write(() => JsonSerializer.Serialize(content, JsonMapping.Options));
        return text is not null;
    }

    /// <summary>Writes UTF-8 without a byte order mark, and makes the file's folder.</summary>
    public static bool WriteToFile(object? content, string path) =>
        WriteToString(content, out var text) && Attempt.WriteFile(path, Encoding.UTF8.GetBytes(text));
}
