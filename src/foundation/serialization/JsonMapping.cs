using System.Text.Encodings.Web;
using System.Text.Json;

namespace Brambleway.Foundation.Serialization;

/// <summary>How objects map to JSON: by the names of their public fields and properties.</summary>
public static class JsonMapping
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Sets the fields that the text names and leaves the rest. A bad value changes nothing at all.</summary>
    public static void Overwrite(object target, string json)
    {
        using var document = JsonDocument.Parse(json);
        var changes = (
            from member in document.RootElement.EnumerateObject()
            let field = target.GetType().GetField(member.Name)
            where field is { IsStatic: false }
            select (field, member.Value.Deserialize(field.FieldType, Options))).ToList();
        foreach (var (field, value) in changes)
        {
            field.SetValue(target, value);
        }
    }
}
