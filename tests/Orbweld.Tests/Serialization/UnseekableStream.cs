/*
 * Wraps a byte array so that a reader can only go forward: reads pass to an inner MemoryStream,
 * while length, position, seeking and writing throw NotSupportedException.
 */
namespace Orbweld.Tests.Serialization;

/// <summary>A stream that hides its length, as a pipe or a network stream does.</summary>
public sealed class UnseekableStream(byte[] bytes) : Stream
{
    private readonly MemoryStream inner = new(bytes, writable: false);

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    /// <summary>
    /// Returns 0 at the end of the bytes, which is the one sign of the end a caller gets, since
    /// Length throws.
    /// </summary>
    public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
