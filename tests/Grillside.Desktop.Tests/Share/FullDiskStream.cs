namespace Grillside.Desktop.Tests.Share;

/// <summary>A file on a disk with room for <paramref name="room"/> more bytes: writing past them fails as a full disk does on Linux.</summary>
internal sealed class FullDiskStream(Stream file, int room) : Stream
{
    /// <summary>ENOSPC, which .NET on Unix carries as the exception's HResult.</summary>
    public const int NoSpace = 28;

    private int _written;

    public static IOException Error() => new("No space left on device", NoSpace);

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        int fits = Math.Min(buffer.Length, room - _written);
        file.Write(buffer[..fits]);
        _written += fits;
        if (fits < buffer.Length) throw Error();
    }

    public override void Flush() => file.Flush();

    protected override void Dispose(bool disposing)
    {
        if (disposing) file.Dispose();
        base.Dispose(disposing);
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => file.Length;
    public override long Position { get => file.Position; set => throw new NotSupportedException(); }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
