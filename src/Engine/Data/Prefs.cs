using System.Text.Json;

namespace Korvan.Engine;

/// <summary>Stored preferences. A key holds an integer, a float or a text; reading it as another kind gives the default.</summary>
public static class Prefs
{
    private static Dictionary<string, object> _values = [];
    private static string? _loadedPath;
    private static bool _isDirty;

    static Prefs() => Statics.OnReset(() => (_loadedPath, _isDirty) = (null, false));

    public static string FilePath => Path.Combine(Device.DataPath, "prefs.json");

    private static Dictionary<string, object> Values
    {
        get
        {
            if (_loadedPath != FilePath)
            {
                _values = Load(FilePath);
                (_loadedPath, _isDirty) = (FilePath, false);
            }

            return _values;
        }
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
        catch (Exception exception) when (IsUnreadable(exception))
        {
            return exception.Message;
        }
    }

    /// <summary>The texts stored in a folder's preferences, read without loading or touching them; empty when there are none.</summary>
    public static IReadOnlyDictionary<string, string> TextsIn(string folder)
    {
        var texts = new Dictionary<string, string>();
        try
        {
            foreach (var entry in Read(Path.Combine(folder, "prefs.json")))
            {
                texts.Remove(entry.Key);
                if (entry.Value is string text)
                {
                    texts[entry.Key] = text;
                }
            }
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            // Damaged preferences are set aside when they load.
        }

        return texts;
    }

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key))
        {
            _isDirty = true;
        }
    }

    public static void DeleteAll()
    {
        Values.Clear();
        _isDirty = true;
    }

    /// <summary>Writes what changed. The engine does so too on going to the background and on quitting.</summary>
    public static void Save()
    {
        if (!_isDirty || _loadedPath == null)
        {
            return;
        }

        try
        {
            var entries = _values.Select(pair => Entry.Of(pair.Key, pair.Value)).ToList();
            AtomicFile.WriteText(_loadedPath, Json.Write(entries), isPrivate: true);
            _isDirty = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    private static T Get<T>(string key, T fallback) => Values.GetValueOrDefault(key) is T value ? value : fallback;

    private static void Set(string key, object value)
    {
        if (!value.Equals(Values.GetValueOrDefault(key)))
        {
            Values[key] = value;
            _isDirty = true;
        }
    }

    private static Dictionary<string, object> Load(string path)
    {
        var values = new Dictionary<string, object>();
        try
        {
            foreach (var entry in Read(path))
            {
                values[entry.Key] = entry.Value;
            }
        }
        catch (JsonException)
        {
            // The file holds the account, so keep what is left of it rather than writing over it.
            var aside = $"{path}.damaged";
            for (int copy = 2; File.Exists(aside); copy++)
            {
                aside = $"{path}.damaged{copy}";
            }

            File.Move(path, aside);
            Log.Warning($"The preferences are damaged and were set aside as {aside}");
        }

        return values;
    }

    private static Entry[] Read(string path) => File.Exists(path) ? Json.Parse<Entry[]>(File.ReadAllText(path)) : [];

    private static bool IsUnreadable(Exception exception) => exception is JsonException or IOException or UnauthorizedAccessException;

    private struct Entry()
    {
        public string Key = "";
        public int? Int;
        public float? Float;
        public string Text = "";

        public readonly object Value => Int ?? Float as object ?? Text;

        public static Entry Of(string key, object value) =>
            new() { Key = key, Int = value as int?, Float = value as float?, Text = value as string ?? "" };
    }
}
