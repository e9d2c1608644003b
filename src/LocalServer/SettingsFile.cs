using System.Text.Json;

namespace Korvan.LocalServer;

/// <summary>Reads the game's settings file that the server takes its salt, version and keys from.</summary>
internal static class SettingsFile
{
    // The game's own bound: many times the shipped file, and never one that would take the server's memory.
    private const int MostBytes = 64 * 1024;

    /// <summary>
    /// The texts of <paramref name="keys"/> in the settings in <paramref name="path"/>, a plain file or a link to one, of at most 64 KB,
    /// holding a JSON object. It is judged by what was opened, so a pipe never waits for a writer, nor is a device read, which may
    /// never end.
    /// </summary>
    /// <exception cref="IOException">
    /// It is something else, or longer, or cannot be read, or is not a JSON object with each of the keys as a text; the message names it
    /// and says why.
    /// </exception>
    public static string[] Read(string path, params string[] keys)
    {
        try
        {
            var settings = JsonElement.Parse(OpenedFile.ReadText(path, MostBytes));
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
}
