namespace Korvan.Tests;

/// <summary>A body of zeros of a length, as good as endless at <see cref="long.MaxValue"/>, that counts what has been read of it.</summary>
public sealed class Zeros(long length) : Stream
{
    private long _position;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => Interlocked.Read(ref _position); set => throw new NotSupportedException(); }

    /// <summary>An answer of zeros without end, and without a length.</summary>
    public static HttpResponseMessage Endless(out Zeros body)
    {
        body = new Zeros(long.MaxValue);
        return new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StreamContent(body) };
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        var sent = (int)Math.Min(count, length - Position);
        buffer.AsSpan(offset, sent).Clear();
        Interlocked.Add(ref _position, sent);
        return sent;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
