using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brambleway.Engine.Audio;

/// <summary>
/// A clip's interleaved 16-bit stereo samples: in memory, or in a file of the cache folder that is read as it plays, so
/// that a minute of music does not sit in the process for as long as it runs.
/// </summary>
internal sealed class ClipSamples
{
    internal const int FrameBytes = 2 * sizeof(short);

    private readonly short[]? _all;
    private readonly SafeFileHandle? _file;

    public ClipSamples(short[] all) => (_all, FrameCount) = (all, all.Length / 2);

    private ClipSamples(SafeFileHandle file, int frameCount) => (_file, FrameCount) = (file, frameCount);

    public int FrameCount { get; }

    public bool IsInMemory => _all is not null;

    /// <summary>Takes over a file that holds just that many frames.</summary>
    public static ClipSamples InFile(SafeFileHandle file, int frameCount) => new(file, frameCount);

    /// <summary>A window on the samples for one playing of them.</summary>
    public SampleWindow Open() => _all is { } all
        ? new SampleWindow(this, all, FrameCount)
        : new SampleWindow(this, new short[2 * SampleWindow.FramesAtOnce], 0);

    /// <summary>All of them at once, in memory.</summary>
    public short[] ReadAll()
    {
        if (_all is { } all)
        {
            return all;
        }

        var read = new short[2 * FrameCount];
        return Fill(0, read) == FrameCount ? read : throw new IOException("The kept samples could not be read.");
    }

    /// <summary>Reads as many frames from that one on as fit; 0 at the end, or when the file cannot be read.</summary>
    internal int Fill(long frame, short[] into)
    {
        if (_file is null)
        {
            return 0;
        }

        var bytes = MemoryMarshal.AsBytes(into.AsSpan());
        var done = 0;
        try
        {
            for (int read; done < bytes.Length; done += read)
            {
                read = RandomAccess.Read(_file, bytes[done..], frame * FrameBytes + done);
                if (read == 0)
                {
                    break;
                }
            }
        }
        catch (IOException)
        {
        }

        return done / FrameBytes;
    }
}
