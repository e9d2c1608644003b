/*
 * Splits a copy of the input in halves as soon as Sort is called, and leaves the comparing to
 * nested Merge iterators that run only while the result is enumerated. Enumerating the result
 * again repeats the comparisons.
 */
namespace Korvan;

/// <summary>A lazy merge sort in which elements that compare equal come out in the reverse of their input order.</summary>
public static class MergeSort
{
    public static IEnumerable<T> Sort<T>(IEnumerable<T> source, Comparison<T> comparison)
    {
        var items = source.ToArray();
        var half = items.Length / 2;
        return items.Length < 2 ? source : Merge(Sort(items[..half], comparison), Sort(items[half..], comparison), comparison);
    }

    private static IEnumerable<T> Merge<T>(IEnumerable<T> leftItems, IEnumerable<T> rightItems, Comparison<T> comparison)
    {
        using var left = leftItems.GetEnumerator();
        using var right = rightItems.GetEnumerator();
        var (hasLeft, hasRight) = (left.MoveNext(), right.MoveNext());
        while (hasLeft || hasRight)
        {
            // A tie goes to the right half, which is what reverses equal elements. Testing
            // hasRight first means that a half that has ended is not compared.
            if (!hasRight || (hasLeft && comparison(left.Current, right.Current) < 0))
            {
                yield return left.Current;
                hasLeft = left.MoveNext();
            }
            else
            {
                yield return right.Current;
                hasRight = right.MoveNext();
            }
        }
    }
}
