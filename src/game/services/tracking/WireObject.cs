using System.Globalization;
using System.Text;

namespace Brambleway.Game.Services.Tracking;

/// <summary>Writes a JSON object for the tracking service: in order, without spaces, barely escaped.</summary>
/// <remarks>The framework's writer escapes some characters, such as emoji, which must travel unchanged.</remarks>
internal sealed class WireObject
{
    private readonly StringBuilder _members = new();

    public WireObject Text(string key, string value) => Json(key, Quote(value));

    public WireObject Number(string key, long value) => Json(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Adds a value that is JSON already.</summary>
    public WireObject Json(string key, string json)
    {
        _members.Append(_members.Length == 0 ? "" : ",").Append(Quote(key)).Append(':').Append(json);
        return this;
    }

    public override string ToString() => $"{{{_members}}}";

    private static string Quote(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var letter in text)
        {
            _ = letter switch
            {
                '"' or '\\' => quoted.Append('\\').Append(letter),
                '\n' => quoted.Append("\\n"),
                '\r' => quoted.Append("\\r"),
                '\t' => quoted.Append("\\t"),
                < ' ' => quoted.Append($"\\u{(int)letter:x4}"),
                _ => quoted.Append(letter),
            };
        }

        return quoted.Append('"').ToString();
    }
}
