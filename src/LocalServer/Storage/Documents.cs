using System.Reflection;
using System.Text.Json;

namespace Korvan.LocalServer;

/// <summary>The saved state touched by one transaction: loaded on first use, written back only if it changed.</summary>
internal sealed class Documents(Store store)
{
    private readonly Dictionary<(int Owner, Type Type), Loaded> _loaded = [];

    public T Get<T>(int owner)
        where T : class, new()
    {
        if (!_loaded.TryGetValue((owner, typeof(T)), out var loaded))
        {
            var key = typeof(T).GetCustomAttribute<SavedAttribute>()?.Key
                ?? throw new InvalidOperationException($"{typeof(T).Name} lacks [Saved].");
            var json = store.ReadDocument(owner, key);
            var value = json is null ? new T() : JsonSerializer.Deserialize<T>(json, Json.Saved)!;
            _loaded[(owner, typeof(T))] = loaded = new Loaded(key, value, json ?? Serialize(value));
        }

        return (T)loaded.Value;
    }

    public void SaveChanged()
    {
        foreach (var ((owner, _), loaded) in _loaded)
        {
            var json = Serialize(loaded.Value);
            if (json != loaded.Original)
            {
                store.WriteDocument(owner, loaded.Key, json);
            }
        }
    }

    private static string Serialize(object value) => JsonSerializer.Serialize(value, Json.Saved);

    private sealed record Loaded(string Key, object Value, string Original);
}
