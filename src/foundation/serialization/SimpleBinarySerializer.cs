using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using System.Xml;

namespace Brambleway.Foundation.Serialization;

/// <summary>Turns object graphs into bytes and back; a failure is logged and answered with false or null.</summary>
/// <remarks>
/// Reading builds only the type asked for and the types that its members declare, whatever the bytes name. A member
/// that holds a subclass needs a <see cref="KnownTypeAttribute"/>.
/// </remarks>
public static class SimpleBinarySerializer
{
    public static bool SerializeToBytes(object content, [NotNullWhen(true)] out byte[]? bytes)
    {
        bytes = Attempt.Write(() =>
        {
            using var memory = new MemoryStream();
            using var writer = XmlDictionaryWriter.CreateBinaryWriter(memory);
            SerializerFor(content.GetType()).WriteObject(writer, content);
            writer.Flush();
            return memory.ToArray();
        });
        return bytes is not null;
    }

    public static bool WriteToFileByte(object json, string fileName) =>
        SerializeToBytes(json, out var bytes) && Attempt.WriteFile(fileName, bytes);

    /// <summary>The object in the bytes; null, without a log, when they hold one of another type.</summary>
    public static T? FromBytes<T>(byte[]? bytes, bool logError = true) where T : class =>
        bytes is null ? null : Attempt.Run(() => Deserialize<T>(bytes), error => logError ? error.ToString() : null);

    public static T? ReadFromFileByte<T>(string? fileName, bool logError = true) where T : class =>
        File.Exists(fileName) ? FromBytes<T>(Attempt.Read(() => File.ReadAllBytes(fileName)), logError) : null;

    private static T? Deserialize<T>(byte[] bytes) where T : class
    {
        using var reader = XmlDictionaryReader.CreateBinaryReader(bytes, XmlDictionaryReaderQuotas.Max);
        if (!reader.IsStartElement())
        {
            throw new SerializationException("The bytes hold no object.");
        }

        var serializer = SerializerFor(typeof(T));
        return serializer.IsStartObject(reader) ? serializer.ReadObject(reader) as T : null;
    }

    private static DataContractSerializer SerializerFor(Type type) =>
        new(type, new DataContractSerializerSettings { PreserveObjectReferences = true });
}
