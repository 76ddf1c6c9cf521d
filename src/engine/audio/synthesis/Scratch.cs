using System.Runtime.InteropServices;

namespace Brambleway.Engine.Audio.Synthesis;

/// <summary>
/// Zeroed floats outside the collector's heap. A minute of music is mixed in some 20 MB of them; the collector would
/// keep that much room committed for good after a single use, while this goes back to the system when disposed.
/// </summary>
internal unsafe ref struct Scratch : IDisposable
{
    private float* _start;

    public Scratch(int length)
    {
        _start = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        Span = new Span<float>(_start, length);
    }

    public Span<float> Span { get; private set; }

    public void Dispose()
    {
        NativeMemory.Free(_start);
        _start = null;
        Span = default;
    }
}
