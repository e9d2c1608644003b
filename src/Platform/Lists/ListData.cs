/*
 * Keeps entries and the item count of their list in step: edits go through Change, which applies
 * them and then tells the list its new count.
 */
namespace Korvan.Platform;

/// <summary>Entries bound to a <see cref="VirtualList"/>: adding or removing some changes the list's count by as many.</summary>
public sealed class ListData<T>(VirtualList list, bool keepVelocity = true) : IReadOnlyList<T>
{
    private readonly List<T> _entries = [];

    public int Count => _entries.Count;

    public T this[int index] => _entries[index];

    public void Insert(int index, IEnumerable<T> entries) => Change(() => _entries.InsertRange(index, entries));

    public void Remove(int index, int count) => Change(() => _entries.RemoveRange(index, count));

    public void Clear() => Remove(0, Count);

    public IEnumerator<T> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Change(Action change)
    {
        var before = Count;
        change();
        // Adds the difference instead of setting Count, so items that the list counts beyond these
        // entries remain: 12 items and 3 new entries make 15.
        list.SetCount(list.ItemCount + Count - before, keepVelocity);
    }
}
