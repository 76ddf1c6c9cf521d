namespace Brambleway.Foundation.Packing;

/// <summary>Makes reading past the end an error: the LZMA decoder would make up the rest of a cut file.</summary>
internal sealed class EndGuardStream(Stream source) : Stream
{
    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) =>
        source.ReadAtLeast(buffer.AsSpan(offset, count), Math.Min(count, 1));

    public override int ReadByte() =>
        source.ReadByte() is >= 0 and var value ? value : throw new EndOfStreamException();

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
