using System.Reflection;
using System.Text.Json;

namespace Korvan.LocalServer;

/// <summary>The saved state touched by one transaction: loaded on first use, written back only if it changed since it was last read or written.</summary>
internal sealed class Documents(Store store)
{
    private readonly Dictionary<(int Owner, Type Type), Loaded> _loaded = [];

    /// <summary>Every saved class, by its key.</summary>
    public static IReadOnlyDictionary<string, Type> Types { get; } = typeof(Documents).Assembly.GetTypes()
        .Select(type => (Type: type, type.GetCustomAttribute<SavedAttribute>()?.Key))
        .Where(saved => saved.Key is not null)
        .ToDictionary(saved => saved.Key!, saved => saved.Type);

    public T Get<T>(int owner)
        where T : class, new()
    {
        if (!_loaded.TryGetValue((owner, typeof(T)), out var loaded))
        {
            var key = typeof(T).GetCustomAttribute<SavedAttribute>()?.Key
                ?? throw new InvalidOperationException($"{typeof(T).Name} lacks [Saved].");
            var json = store.ReadDocument(owner, key);

            // Read as strictly as the start check reads, so that nothing dropped or defaulted is ever written back.
            var value = json is null
                ? new T()
                : (T)(Read(typeof(T), json, Json.SavedFormat, out var mismatch)
                    ?? throw new InvalidDataException($"The document \"{key}\" of {owner} does not match its class: {mismatch}"));
            _loaded[(owner, typeof(T))] = loaded = new Loaded(key, value, json ?? Serialize(value));
        }

        return (T)loaded.Value;
    }

    /// <summary>What keeps <paramref name="json"/> from being a document of <paramref name="key"/> in a form; null if nothing.</summary>
    public static string? Mismatch(string key, string json, int format) => Types.TryGetValue(key, out var type)
        ? Mismatch(type, json, format)
        : "no part of the server keeps a document of that key";

    /// <summary>What keeps <paramref name="json"/> from being a <paramref name="type"/> in a form; null if nothing.</summary>
    public static string? Mismatch(Type type, string json, int format) =>
        Read(type, json, format, out var mismatch) is null ? mismatch : null;

    /// <summary>The document in the form that this version writes, from one in an older form.</summary>
    public static string Upgrade(string key, string json, int format) =>
        Serialize(Read(Types[key], json, format, out var mismatch) ?? throw new InvalidDataException(mismatch));

    // A transaction may save many times, as a list of other players saves before it reads: each save writes only what changed since
    // the one before, so that neither the document nor its owner's measures are written again for a change already saved.
    public void SaveChanged()
    {
        foreach (var ((owner, _), loaded) in _loaded)
        {
            var json = Serialize(loaded.Value);
            if (json != loaded.Stored)
            {
                store.WriteDocument(owner, loaded.Key, json);
                loaded.Stored = json;
            }
        }
    }

    private static object? Read(Type type, string json, int format, out string mismatch)
    {
        try
        {
            mismatch = "";
            return JsonSerializer.Deserialize(json, type, Json.SavedIn(format)) ?? throw new JsonException("It is null.");
        }
        catch (JsonException failure)
        {
            mismatch = failure.Path is { } path ? $"{path}: {FirstSentence(failure.Message)}" : FirstSentence(failure.Message);
            return null;
        }
    }

    private static string FirstSentence(string message) =>
        message.Split(" Path: ")[0].Split(" Consider ")[0].ReplaceLineEndings(" ").TrimEnd('.');

    private static string Serialize(object value) => JsonSerializer.Serialize(value, value.GetType(), Json.Saved);

    /// <summary>A document as the transaction holds it, with what the store holds of it now.</summary>
    private sealed class Loaded(string key, object value, string stored)
    {
        public string Key => key;

        public object Value => value;

        public string Stored { get; set; } = stored;
    }
}
