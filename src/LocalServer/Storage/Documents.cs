using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Korvan.LocalServer;

/// <summary>The saved state touched by one transaction: loaded on first use, written back only if it changed since it was last read or written.</summary>
internal sealed class Documents(Store store)
{
    /// <summary>The owner of the documents that belong to no player.</summary>
    public const int SharedOwner = 0;

    private readonly Dictionary<(int Owner, Type Type), Loaded> _loaded = [];

    /// <summary>Every saved class, by its key.</summary>
    public static IReadOnlyDictionary<string, Type> Types { get; } = typeof(Documents).Assembly.GetTypes()
        .Select(type => (Type: type, type.GetCustomAttribute<SavedAttribute>()?.Key))
        .Where(saved => saved.Key is not null)
        .ToDictionary(saved => saved.Key!, saved => saved.Type);

    /// <summary>What keeps <paramref name="owner"/> from keeping a document of <paramref name="key"/>; null if nothing.</summary>
    public static string? WrongOwner(string key, long owner) => Types.TryGetValue(key, out var type)
        && type.GetCustomAttribute<SavedAttribute>()!.IsShared != (owner == SharedOwner)
        ? (owner == SharedOwner ? "a document that each player keeps, not the shared owner" : "a shared document, which no player keeps")
        : null;

    public T Get<T>(int owner)
        where T : class, new()
    {
        if (!_loaded.TryGetValue((owner, typeof(T)), out var loaded))
        {
            var key = typeof(T).GetCustomAttribute<SavedAttribute>()?.Key
                ?? throw new InvalidOperationException($"{typeof(T).Name} lacks [Saved].");
            if (WrongOwner(key, owner) is { } wrong)
            {
                throw new InvalidOperationException($"{typeof(T).Name} is {wrong}.");
            }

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
            var value = JsonSerializer.Deserialize(json, type, Json.SavedIn(format)) ?? throw new JsonException("It is null.");

            // Whatever a converter, a set or a number form forgives is a change, which writing the value would store: a document in
            // this version's form is read only if it is exactly what its value writes. An older form is rewritten once at the start.
            if (format == Json.SavedFormat && Serialize(value) is var written && written != json)
            {
                mismatch = $"{WhereTheyPart(json, written)}: it would be written back otherwise";
                return null;
            }

            return value;
        }
        catch (JsonException failure)
        {
            mismatch = failure.Path is { } path ? $"{path}: {FirstSentence(failure.Message)}" : FirstSentence(failure.Message);
            return null;
        }
    }

    // The path of the first value at which two texts of a document differ, in the serializer's notation.
    private static string WhereTheyPart(string stored, string written)
    {
        var left = new Utf8JsonReader(Encoding.UTF8.GetBytes(stored));
        var right = new Utf8JsonReader(Encoding.UTF8.GetBytes(written));
        List<(bool IsList, int Index, string Name)> path = [];
        while (left.Read())
        {
            var isSame = right.Read() && left.TokenType == right.TokenType && left.ValueSpan.SequenceEqual(right.ValueSpan);
            if (left.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
            {
                if (isSame)
                {
                    path.RemoveAt(path.Count - 1);
                    continue;
                }
            }
            else if (left.TokenType == JsonTokenType.PropertyName)
            {
                path[^1] = path[^1] with { Name = left.GetString()! };
            }
            else if (path is [.., { IsList: true } list])
            {
                path[^1] = list with { Index = list.Index + 1 };
            }

            if (!isSame)
            {
                return "$" + string.Concat(path.Select(step => step.IsList ? $"[{step.Index}]" : $".{step.Name}"));
            }

            if (left.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
            {
                path.Add((left.TokenType == JsonTokenType.StartArray, -1, ""));
            }
        }

        return "$ (in its spacing or its escapes)";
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
