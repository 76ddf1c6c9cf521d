namespace Brambleway.Engine.Audio;

/// <summary>
/// The samples at hand for one playing of a clip: all of them, or the next few thousand frames of its file.
/// </summary>
internal sealed class SampleWindow(ClipSamples clip, short[] samples, int frames)
{
    /// <summary>About a fifth of a second: few reads, and little memory.</summary>
    public const int FramesAtOnce = 8192;

    public short[] Samples => samples;

    public long First { get; private set; }

    public int Frames { get; private set; } = frames;

    /// <summary>Brings that frame within the window; false if it cannot be had.</summary>
    public bool Reach(long frame)
    {
        if (frame >= First && frame - First < Frames)
        {
            return true;
        }

        if (clip.IsInMemory)
        {
            return false;
        }

        (First, Frames) = (frame, clip.Fill(frame, samples));
        return Frames > 0;
    }
}
