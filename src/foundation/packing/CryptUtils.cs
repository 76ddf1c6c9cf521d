using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Brambleway.Foundation.Packing;

/// <summary>Digests, checksums, text ciphers and LZMA files.</summary>
public static partial class CryptUtils
{
    private static readonly uint[] crcTable = [.. Enumerable.Range(0, 256).Select(CrcOfByte)];

    /// <summary>What the background job that finished last came to. Each job's callback gets its own result.</summary>
    public static string lastMd5Value { get; private set; } = "";

    /// <summary>The digest as 32 upper-case hexadecimal digits.</summary>
    public static string Md5(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));

    public static string Md5(string text) => Md5(text, Encoding.Default);

    public static string Md5(string text, Encoding encoding) => Md5(encoding.GetBytes(text));

    public static string Md5FromFile(string filePath) => Md5(File.ReadAllBytes(filePath));

    /// <summary>Hashes on a worker thread and calls back on the main one, unless the scene changes first.</summary>
    public static void Md5Asyn(byte[] bytes, Action<string>? onfinished) =>
        new SceneObject("__MD5Thread__").Add<MD5Thread>().Prepare(bytes, onfinished);

    public static void Md5FromFileAsyn(string filePath, Action<string>? onfinished) =>
        Md5Asyn(File.ReadAllBytes(filePath), onfinished);

    /// <summary>The checksum that zip and PNG use.</summary>
    public static int CRC32(byte[] bytes)
    {
        var register = uint.MaxValue;
        foreach (var value in bytes)
        {
            register = crcTable[(byte)(register ^ value)] ^ (register >> 8);
        }

        return (int)~register;
    }

    public static int CRC32(string text) => CRC32(text, Encoding.Default);

    public static int CRC32(string text, Encoding encoding) => CRC32(encoding.GetBytes(text));

    public static int CRC32FromFile(string filePath) => CRC32(File.ReadAllBytes(filePath));

    /// <summary>The checksum's four bytes, least significant first, as Base64.</summary>
    public static string CRC32Base64(byte[] bytes)
    {
        Span<byte> checksum = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(checksum, CRC32(bytes));
        return Convert.ToBase64String(checksum);
    }

    public static string CRC32Base64(string text) => CRC32Base64(text, Encoding.Default);

    public static string CRC32Base64(string text, Encoding encoding) => CRC32Base64(encoding.GetBytes(text));

    public static string CRC32Base64FromFile(string filePath) => CRC32Base64(File.ReadAllBytes(filePath));

    private static uint CrcOfByte(int value)
    {
        var register = (uint)value;
        for (var round = 0; round < 8; round++)
        {
            register = (register >> 1) ^ ((register & 1) * 0xEDB88320);
        }

        return register;
    }

    /// <summary>One background MD5 job.</summary>
    public sealed class MD5Thread : BackgroundJob
    {
        private Thread thread = null!;
        private byte[] bytes = [];
        private string _digest = "";

        protected override Thread Worker => thread;

        protected override string Result => _digest;

        internal void Prepare(byte[] input, Action<string>? callback)
        {
            bytes = input;
            onFinished = callback;
            thread = CreateWorker(() => lastMd5Value = _digest = Md5(bytes));
        }
    }
}
