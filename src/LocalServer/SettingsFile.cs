using System.Runtime.InteropServices;
using System.Text.Json;

namespace Korvan.LocalServer;

/// <summary>Reads the game's settings file that the server takes its salt, version and keys from.</summary>
internal static class SettingsFile
{
    // The game's own bound: many times the shipped file, and never one that would take the server's memory.
    private const int MostBytes = 64 * 1024;

    private const int CurrentFolder = -100;
    private const uint TypeOnly = 0x1;
    private const ushort TypeBits = 0xF000;
    private const ushort RegularFile = 0x8000;

    /// <summary>
    /// The texts of <paramref name="keys"/> in the settings in <paramref name="path"/>, a plain file or a link to one, of at most 64 KB,
    /// holding a JSON object. A pipe is never opened, which would wait for a writer, nor a device, which may never end.
    /// </summary>
    /// <exception cref="IOException">
    /// It is something else, or longer, or cannot be read, or is not a JSON object with each of the keys as a text; the message names it
    /// and says why.
    /// </exception>
    public static string[] Read(string path, params string[] keys)
    {
        try
        {
            var settings = JsonElement.Parse(ReadBounded(path));
            if (settings.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("it is not a JSON object");
            }

            return [.. keys.Select(key => settings.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString()!
                : throw new JsonException($"the setting {key} is missing or not a text"))];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            throw new IOException($"Cannot read the settings in {path}: {failure.Message}", failure);
        }
    }

    private static string ReadBounded(string path)
    {
        if (Directory.Exists(path))
        {
            throw new IOException("it is a folder, not a file");
        }

        var isFile = !OperatingSystem.IsLinux() || statx(CurrentFolder, path, 0, TypeOnly, out var status) != 0
            || (status.Mode & TypeBits) == RegularFile;
        if (!isFile)
        {
            throw new IOException("it is a pipe or a device, not a file");
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var bytes = new byte[MostBytes + 1];
        var length = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (length > MostBytes)
        {
            throw new IOException($"it is longer than the {MostBytes / 1024} KB that it may take");
        }

        // As any text file, it may begin with a byte order mark.
        using var reader = new StreamReader(new MemoryStream(bytes, 0, length));
        return reader.ReadToEnd();
    }

    // .NET does not tell a pipe or a device from a file. This call's layout is the same on every Linux.
    [DllImport("libc")]
    private static extern int statx(int folder, string path, int flags, uint mask, out FileStatus status);

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct FileStatus
    {
        [FieldOffset(28)]
        public ushort Mode;
    }
}
