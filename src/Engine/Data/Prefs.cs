using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Korvan.Engine;

/// <summary>
/// Stored preferences. A key holds an integer, a float or a text; reading it as another kind gives the default. What changed in a frame
/// is on the disk, whole, before the frame is shown, so that a kill at any moment finds every change that the screen has shown; a write
/// that the disk refuses is reported, and the file keeps its last whole state.
/// </summary>
public static class Prefs
{
    private static readonly string[] Fields = ["Key", "Int", "Float", "Text"];

    private static Dictionary<string, object> _values = [];
    private static string? _loadedPath;
    private static Func<string, object, string?>? _problemOf;
    private static Func<IReadOnlyDictionary<string, object>, string?>? _problemOfAll;

    // Every change counts up the version; the file holds the version that was written last, so the two differ while a change waits.
    private static long _version;
    private static long _writtenVersion;

    static Prefs() => Statics.OnReset(() =>
    {
        (_loadedPath, _problemOf, _problemOfAll, _version, _writtenVersion, Failure) = (null, null, null, 0, 0, null);
        WriteFailed = null;
    });

    /// <summary>
    /// Raised on the main thread when a write fails after the last one held, and so once for a failure that goes on; the failure is
    /// also logged. The file on the disk is left as the failure says.
    /// </summary>
    public static event Action<PrefsWriteFailure>? WriteFailed;

    /// <summary>The failure of the last write while writes fail; null while they hold.</summary>
    public static PrefsWriteFailure? Failure { get; private set; }

    public static string FilePath => Path.Combine(Device.DataPath, "prefs.json");

    /// <summary>Whether a change has not reached the disk yet.</summary>
    public static bool IsDirty => _loadedPath != null && _version != _writtenVersion;

    private static Dictionary<string, object> Values
    {
        get
        {
            if (_loadedPath != FilePath)
            {
                _values = Read(FilePath);
                _loadedPath = FilePath;
                AtomicFile.RemoveLeftovers(FilePath);
                _writtenVersion = ++_version;
            }

            return _values;
        }
    }

    /// <summary>
    /// Adds the owner's knowledge of its keys to every read of the file: <paramref name="problemOf"/> tells why a stored key and value do
    /// not go together, such as a key stored with another kind than its own, or null when they do; <paramref name="problemOfAll"/> tells
    /// the same of the entries together, such as an account id stored without what belongs beside it. Preferences already read are read
    /// again.
    /// </summary>
    public static void Declare(
        Func<string, object, string?> problemOf, Func<IReadOnlyDictionary<string, object>, string?>? problemOfAll = null)
    {
        Save();
        (_problemOf, _problemOfAll, _loadedPath) = (problemOf, problemOfAll, null);
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>Why a folder's preferences cannot be read, without touching them; null when they can, or when there are none.</summary>
    public static string? ProblemIn(string folder)
    {
        try
        {
            _ = Read(Path.Combine(folder, "prefs.json"));
            return null;
        }
        catch (PrefsException exception)
        {
            return exception.Reason;
        }
    }

    /// <summary>The texts stored in a folder's preferences, read without loading or touching them; empty when there are none.</summary>
    /// <exception cref="PrefsException">The file cannot be read.</exception>
    public static IReadOnlyDictionary<string, string> TextsIn(string folder) =>
        Read(Path.Combine(folder, "prefs.json")).Where(pair => pair.Value is string).ToDictionary(pair => pair.Key, pair => (string)pair.Value);

    /// <exception cref="PrefsException">The file cannot be read; so does every other read, and nothing is written over it.</exception>
    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    /// <inheritdoc cref="GetInt"/>
    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    /// <inheritdoc cref="GetInt"/>
    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key))
        {
            Changed();
        }
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Changed();
    }

    /// <summary>
    /// Writes what changed, now, and tells whether every change is on the disk; when it is not, the failure has been reported as
    /// <see cref="WriteFailed"/> says and is in <see cref="Failure"/>. The frame loop saves at the end of every frame, before the host
    /// shows it, and the engine on going to the background and on quitting.
    /// </summary>
    public static bool Save()
    {
        if (IsDirty)
        {
            TakeUp(Write(_loadedPath!, Snapshot(), _version));
        }

        return !IsDirty;
    }

    private static T Get<T>(string key, T fallback) => Values.GetValueOrDefault(key) is T value ? value : fallback;

    private static void Set(string key, object value)
    {
        if (!value.Equals(Values.GetValueOrDefault(key)))
        {
            Values[key] = value;
            Changed();
        }
    }

    private static void Changed() => _version++;

    private static Entry[] Snapshot() => [.. _values.Select(pair => Entry.Of(pair.Key, pair.Value))];

    private static PrefsWriteFailure? Write(string path, Entry[] entries, long version)
    {
        try
        {
            AtomicFile.WriteText(path, Json.Write(entries), isPrivate: true);
            _writtenVersion = version;
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return PrefsWriteFailure.Of(path, exception);
        }
    }

    // Once is enough to say that writes fail, until one holds again.
    private static void TakeUp(PrefsWriteFailure? failure)
    {
        var wasFailing = Failure is not null;
        Failure = failure;
        if (failure is not null && !wasFailing)
        {
            Log.Error(failure.Message);
            foreach (var listener in WriteFailed?.GetInvocationList() ?? [])
            {
                Guard.Run((Action<PrefsWriteFailure>)listener, failure);
            }
        }
    }

    // The one place that the file is read. It holds the account, so anything but the shape that the writer gives is refused whole rather
    // than read in part or taken for no preferences: the game would make a new account over the old.
    private static Dictionary<string, object> Read(string path)
    {
        if (PlainFile.ProblemAt(path) is { } notAFile)
        {
            throw new PrefsException(path, notAFile);
        }

        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return [];
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new PrefsException(path, exception.Message, exception);
        }

        var text = bytes.AsMemory(bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0);
        if (!Utf8.IsValid(text.Span))
        {
            var offset = Utf8ValidPrefixLength(text.Span) + bytes.Length - text.Length;
            throw new PrefsException(path, $"the byte at offset {offset} is not part of UTF-8 text");
        }

        try
        {
            return ValuesOf(text);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            // A text that decodes to no string (a lone surrogate escaped, say) throws from the element rather than from the parse.
            throw new PrefsException(path, exception.Message, exception);
        }
    }

    private static int Utf8ValidPrefixLength(ReadOnlySpan<byte> text)
    {
        var length = 0;
        while (length < text.Length && Rune.DecodeFromUtf8(text[length..], out _, out var consumed) == OperationStatus.Done)
        {
            length += consumed;
        }

        return length;
    }

    private static Dictionary<string, object> ValuesOf(ReadOnlyMemory<byte> text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
        {
            throw new JsonException($"The file holds a JSON {document.RootElement.ValueKind} where a list of entries belongs.");
        }

        var values = new Dictionary<string, object>();
        var index = 0;
        foreach (var element in document.RootElement.EnumerateArray())
        {
            var (key, value) = EntryOf(element, index++);
            if (!values.TryAdd(key, value))
            {
                throw new JsonException($"The key \"{key}\" is stored twice, the second time in entry {index - 1}.");
            }

            if (_problemOf?.Invoke(key, value) is { } problem)
            {
                throw new JsonException($"Entry {index - 1}: {problem}.");
            }
        }

        return _problemOfAll?.Invoke(values) is { } whole ? throw new JsonException($"{whole}.") : values;
    }

    // An entry names all four fields once: the key, and the integer, the float or the text, the other two empty.
    private static (string Key, object Value) EntryOf(JsonElement entry, int index)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"Entry {index} is a JSON {entry.ValueKind}, not an entry.");
        }

        var fields = new Dictionary<string, JsonElement>();
        foreach (var field in entry.EnumerateObject())
        {
            var name = Fields.FirstOrDefault(field.NameEquals);
            if (name is null || !fields.TryAdd(name, field.Value))
            {
                throw new JsonException($"Entry {index} has {(name is null ? "an unknown field" : $"a second \"{name}\"")}.");
            }
        }

        if (Fields.FirstOrDefault(name => !fields.ContainsKey(name)) is { } missing)
        {
            throw new JsonException($"Entry {index} has no \"{missing}\".");
        }

        var (key, integer, number, text) = (fields["Key"], fields["Int"], fields["Float"], fields["Text"]);
        if (key.ValueKind != JsonValueKind.String || text.ValueKind != JsonValueKind.String)
        {
            throw new JsonException($"Entry {index} has a JSON {(key.ValueKind != JsonValueKind.String ? key : text).ValueKind} as its "
                + $"\"{(key.ValueKind != JsonValueKind.String ? "Key" : "Text")}\", not a text.");
        }

        var (keyText, textText) = (TextOf(key, index, "Key"), TextOf(text, index, "Text"));
        object? value = (integer.ValueKind, number.ValueKind) switch
        {
            (JsonValueKind.Null, JsonValueKind.Null) => textText,
            (JsonValueKind.Number, JsonValueKind.Null) when integer.TryGetInt32(out var whole) => whole,
            (JsonValueKind.Null, JsonValueKind.Number) when number.TryGetSingle(out var single) && float.IsFinite(single) => single,
            _ => null,
        };
        if (value is null || (value is not string && textText != ""))
        {
            throw new JsonException($"Entry {index} (\"{keyText}\") holds neither one integer, one float nor one text.");
        }

        return (keyText, value);
    }

    // An escape may name half of a surrogate pair, which no string holds whole: such a text is refused, not read in part.
    private static string TextOf(JsonElement element, int index, string field)
    {
        try
        {
            return element.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw new JsonException($"Entry {index} has a \"{field}\" that is not valid Unicode text.");
        }
    }

    private struct Entry()
    {
        public string Key = "";
        public int? Int;
        public float? Float;
        public string Text = "";

        public static Entry Of(string key, object value) =>
            new() { Key = key, Int = value as int?, Float = value as float?, Text = value as string ?? "" };
    }
}
