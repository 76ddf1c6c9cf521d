using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace Brambleway.Foundation.Packing;

// An LZMA file is five bytes of coder settings, the unpacked length in eight, and the raw stream.
public static partial class CryptUtils
{
    private const int DictionarySize = 1 << 22;

    /// <summary>The settings byte for lc 3, lp 0 and pb 2, then the dictionary size.</summary>
    private static ReadOnlySpan<byte> LzmaSettings => [0x5D, 0x00, 0x00, 0x40, 0x00];

    public static void CompressFileLZMA(string inFile, string outFile) => ConvertFile(inFile, outFile, Compress);

    public static void DecompressFileLZMA(string inFile, string outFile) => ConvertFile(inFile, outFile, Decompress);

    /// <summary>Whether the file begins as ours do; one made with other coder settings does not.</summary>
    public static bool IsLZMACompressFile(string filePath)
    {
        using var file = File.OpenRead(filePath);
        Span<byte> start = stackalloc byte[4];
        return file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) == start.Length
            && LzmaSettings.StartsWith(start);
    }

    /// <summary>Compresses on a worker thread; the callback gets the key whether or not that worked.</summary>
    public static void CompressFileLZMAAsyn(string inFile, string outFile, string key, Action<string>? onFinished) =>
        LZMAThread.Begin(CompressFileLZMA, [inFile, outFile], key, onFinished);

    /// <summary>Decompresses on a worker thread; the callback gets the key whether or not that worked.</summary>
    public static void DecompressFileLZMAAsyn(string inFile, string outFile, string key, Action<string>? onFinished) =>
        LZMAThread.Begin(DecompressFileLZMA, [inFile, outFile], key, onFinished);

    /// <summary>The output only takes its name once it is whole, so a failure leaves nothing half written.</summary>
    private static void ConvertFile(string inFile, string outFile, Action<Stream, Stream> convert)
    {
        var unfinished = $"{outFile}.{Guid.NewGuid():N}";
        try
        {
            using (var input = File.OpenRead(inFile))
            using (var output = File.Create(unfinished))
            {
                convert(input, output);
            }

            File.Move(unfinished, outFile, overwrite: true);
        }
        catch when (File.Exists(unfinished))
        {
            File.Delete(unfinished);
            throw;
        }
    }

    private static void Compress(Stream input, Stream output)
    {
        Span<byte> length = stackalloc byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(length, input.Length);
        output.Write(LzmaSettings);
        output.Write(length);
        using var encoder = LzmaStream.Create(new LzmaEncoderProperties(false, DictionarySize), false, output);
        input.CopyTo(encoder);
    }

    private static void Decompress(Stream input, Stream output)
    {
        var header = new byte[LzmaSettings.Length + sizeof(long)];
        input.ReadExactly(header);

        // Other tools write -1 here and end their stream with a marker.
        var length = BinaryPrimitives.ReadInt64LittleEndian(header.AsSpan(LzmaSettings.Length));
        using var decoder = LzmaStream.Create(header[..LzmaSettings.Length], new EndGuardStream(input), -1, length);
        decoder.CopyTo(output);
        if (length >= 0 && output.Length != length)
        {
            throw new InvalidDataException($"The LZMA stream holds {output.Length} bytes, not {length}.");
        }
    }

    /// <summary>One background LZMA job.</summary>
    public sealed class LZMAThread : BackgroundJob
    {
        private string mName = "";
        private Thread mThread = null!;
        private string[] mFilePaths = ["", ""];

        protected override Thread Worker => mThread;

        protected override string Result => mName;

        internal static void Begin(Action<string, string> work, string[] paths, string key, Action<string>? callback)
        {
            var job = new SceneObject("__LZMAThread__").Add<LZMAThread>();
            job.mName = key;
            job.mFilePaths = paths;
            job.onFinished = callback;
            job.mThread = job.CreateWorker(() => work(job.mFilePaths[0], job.mFilePaths[1]));
        }
    }
}
