using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Korvan;

/// <summary>
/// Opens a file to read it and judges it by what was opened rather than by its path, which may change in between: a pipe opens without
/// waiting for a writer and is then refused, as a device or a folder is. A read never takes more than its bound, and one byte.
/// </summary>
/// <remarks>The game's engine and the local server each compile this same file, so that both read their files alike.</remarks>
internal static class OpenedFile
{
    private const int WriteOnly = 0x1;
    private const int Make = 0x40;
    private const int AtTheEnd = 0x400;
    private const int NonBlocking = 0x800;
    private const int NoTerminal = 0x100;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const int OnlyThePath = 0x200000;
    private const uint TypeOnly = 0x1;
    private const ushort TypeBits = 0xF000;
    private const ushort RegularFile = 0x8000;
    private const ushort Folder = 0x4000;
    private const ushort Link = 0xA000;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;
    private const int TooManyLinks = 40;
    private const int AccessDenied = 13;
    private const uint ForAllToRead = 0b110_100_100;

    // The one flag of these whose number differs between the two kinds of processor that the game runs on.
    private static int DoNotFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    /// <summary>Opens a plain file for reading; with <paramref name="followLink"/>, also the one that a link leads to.</summary>
    /// <exception cref="FileNotFoundException">Nothing stands there.</exception>
    /// <exception cref="IOException">Something other than a plain file stands there, or it cannot be opened; the message says
    /// why.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static SafeFileHandle Open(string path, bool followLink)
    {
        if (!OperatingSystem.IsLinux())
        {
            return Directory.Exists(path)
                ? throw new IOException("it is a folder, not a file")
                : File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        var descriptor = open(path, NonBlocking | NoTerminal | CloseOnExec | (followLink ? 0 : DoNotFollow));
        if (descriptor < 0)
        {
            throw FailureOf(path, followLink, Marshal.GetLastPInvokeError());
        }

        return Judged(descriptor);
    }

    /// <summary>
    /// What stands at the path, not following a link, when it is a folder, a pipe or a device: the refusal that <see cref="Open"/>
    /// would give, or that it is a link; null for a plain file, or where nothing stands. Nothing is opened for reading, so a pipe or a
    /// device is never touched, and a file that may not be read is still told as a file.
    /// </summary>
    public static string? KindProblemAt(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return Directory.Exists(path) ? "it is a folder, not a file" : null;
        }

        var descriptor = open(path, OnlyThePath | CloseOnExec | DoNotFollow);
        if (descriptor < 0)
        {
            return null;
        }

        try
        {
            using var _ = Judged(descriptor);
            return null;
        }
        catch (IOException refusal)
        {
            return refusal.Message;
        }
    }

    /// <summary>
    /// Opens a plain file of its own to add to its end, made when it is missing. A pipe is never waited on: it, a link, a folder or a
    /// device there is refused.
    /// </summary>
    /// <exception cref="IOException">Something other than a plain file stands there, or it cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be written.</exception>
    public static SafeFileHandle OpenToAppend(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        }

        var flags = WriteOnly | Make | AtTheEnd | NonBlocking | NoTerminal | CloseOnExec | DoNotFollow;
        var descriptor = open(path, flags, ForAllToRead);
        return descriptor < 0 ? throw FailureOf(path, followLink: false, Marshal.GetLastPInvokeError()) : Judged(descriptor);
    }

    /// <summary>All the bytes of an opened file: no more than its length says, unless it grew, and never past the bound.</summary>
    /// <exception cref="IOException">It holds more than <paramref name="mostBytes"/>, or cannot be read.</exception>
    public static byte[] ReadAll(SafeFileHandle file, long mostBytes)
    {
        var length = RandomAccess.GetLength(file);
        if (length > Math.Min(mostBytes, Array.MaxLength))
        {
            throw TooLong(mostBytes);
        }

        var bytes = new byte[length];
        var read = ReadInto(file, bytes, 0);
        if (read < length)
        {
            return bytes[..read];
        }

        // A file that grew since its length was taken, or one of the system's own whose length says nothing, is read on to the bound.
        using var rest = new MemoryStream();
        var chunk = new byte[64 * 1024];
        while (ReadInto(file, chunk.AsSpan(0, (int)Math.Min(chunk.Length, mostBytes + 1 - length - rest.Length)), length + rest.Length)
            is > 0 and var count)
        {
            rest.Write(chunk, 0, count);
            if (length + rest.Length > mostBytes)
            {
                throw TooLong(mostBytes);
            }
        }

        return rest.Length == 0 ? bytes : [.. bytes, .. rest.ToArray()];
    }

    /// <summary>The opened file as a stream that ends in an <see cref="IOException"/> where it would go past the bound.</summary>
    /// <exception cref="IOException">Its length is already past the bound.</exception>
    public static Stream Stream(SafeFileHandle file, long mostBytes) =>
        RandomAccess.GetLength(file) > mostBytes ? throw TooLong(mostBytes) : new BoundedStream(file, mostBytes);

    /// <summary>The text of a plain file, or of the one that a link leads to, of at most <paramref name="mostBytes"/>.</summary>
    /// <exception cref="IOException">Something else stands there, or the file is longer, or it cannot be read.</exception>
    public static string ReadText(string path, int mostBytes)
    {
        using var file = Open(path, followLink: true);
        var bytes = ReadAll(file, mostBytes);

        // As any text file, it may begin with a byte order mark.
        using var reader = new StreamReader(new MemoryStream(bytes));
        return reader.ReadToEnd();
    }

    // The opened file, when it is a plain one. Only a path's own opening finds a link here.
    private static SafeFileHandle Judged(int descriptor)
    {
        var file = new SafeFileHandle(descriptor, ownsHandle: true);
        if (statx(descriptor, "", EmptyPath, TypeOnly, out var status) == 0 && (status.Mode & TypeBits) != RegularFile)
        {
            file.Dispose();
            var kind = (status.Mode & TypeBits) switch
            {
                Folder => "a folder",
                Link => "a link",
                _ => "a pipe or a device",
            };
            throw new IOException($"it is {kind}, not a file");
        }

        return file;
    }

    // How a bound reads in a refusal: "64 KB", "4 MB" or "1,234 bytes".
    private static string Amount(long bytes) => bytes switch
    {
        >= 1024 * 1024 when bytes % (1024 * 1024) == 0 => $"{bytes / 1024 / 1024} MB",
        >= 1024 when bytes % 1024 == 0 => $"{bytes / 1024} KB",
        _ => $"{bytes:N0} bytes",
    };

    private static IOException TooLong(long mostBytes) => new($"it is longer than the {Amount(mostBytes)} that it may take");

    private static int ReadInto(SafeFileHandle file, Span<byte> buffer, long offset)
    {
        var read = 0;
        for (int count; read < buffer.Length && (count = RandomAccess.Read(file, buffer[read..], offset + read)) > 0;)
        {
            read += count;
        }

        return read;
    }

    private static Exception FailureOf(string path, bool followLink, int error) => error switch
    {
        NoSuchFile or NotAFolder => new FileNotFoundException($"there is no file {path}", path),
        TooManyLinks when !followLink && new FileInfo(path).LinkTarget is { } target =>
            new IOException($"it is a link to {target}, not a file"),
        TooManyLinks => new IOException("its links lead round in a loop"),
        AccessDenied => new UnauthorizedAccessException($"it may not be read: {Marshal.GetPInvokeErrorMessage(error)}"),
        _ => new IOException(Marshal.GetPInvokeErrorMessage(error)),
    };

    // .NET opens a pipe only by waiting for its writer, and tells neither a pipe nor a device from a file. These calls' layouts are the
    // same on every Linux.
    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    // The mode of a file that the call makes.
    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags, uint mode);

    [DllImport("libc")]
    private static extern int statx(int folder, string path, int flags, uint mask, out FileStatus status);

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct FileStatus
    {
        [FieldOffset(28)]
        public ushort Mode;
    }

    private sealed class BoundedStream(SafeFileHandle file, long mostBytes) : Stream
    {
        private long _position;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => _position; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            var read = RandomAccess.Read(file, buffer[..(int)Math.Min(buffer.Length, mostBytes + 1 - _position)], _position);
            _position += read;
            return _position > mostBytes ? throw TooLong(mostBytes) : read;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
