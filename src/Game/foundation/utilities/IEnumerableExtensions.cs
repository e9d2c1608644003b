/*
 * Walks a sequence at once and in order, handing each element to a callback, with its zero-based
 * position in the second form.
 */
namespace Korvan;

/// <summary>Runs an action on each element of a sequence.</summary>
public static class IEnumerableExtensions
{
    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        foreach (var item in source)
        {
            action(item);
        }
    }

    public static void ForEach<T>(this IEnumerable<T> source, Action<T, int> action)
    {
        foreach (var (index, item) in source.Index())
        {
            action(item, index);
        }
    }
}
