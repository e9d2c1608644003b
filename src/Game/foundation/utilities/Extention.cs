/*
 * Orders sequences by drawn keys and writes dictionary entries in chainable calls.
 */
namespace Korvan;

/// <summary>Shuffling of sequences and updating of maps.</summary>
public static class Extention
{
    /// <summary>
    /// Sorting is deferred, so each enumeration draws new keys; call ToList to keep one order.
    /// </summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source) => source.OrderBy(_ => Rng.NewGuid());

    public static Dictionary<TKey, TValue> AddOrUpdate<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key, TValue value)
        where TKey : notnull
    {
        map[key] = value;
        // The same map, changed in place, not a copy.
        return map;
    }
}
