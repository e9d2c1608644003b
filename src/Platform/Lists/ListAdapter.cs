/*
 * Recycles item objects while a list scrolls. Show moves the holders outside the range, or all of
 * them on a full update, from _shown to _spare, then fills the gaps through ShowItem, which
 * prefers a spare holder to a new one.
 */
namespace Korvan.Platform;

/// <summary>A <see cref="VirtualList"/> whose subclass fills the items, through holders that are reused as it scrolls.</summary>
public abstract class ListAdapter<THolder> : VirtualList
    where THolder : ListItemParts, new()
{
    /// <summary>
    /// In index order, so that after Show the holder of an index stands at index - first.
    /// </summary>
    private readonly List<THolder> _shown = [];
    private readonly Stack<THolder> _spare = [];

    public IReadOnlyList<THolder> VisibleItems => _shown;

    protected virtual THolder CreateItem()
    {
        var holder = new THolder { Root = ItemTemplate.Instantiate(Content) };
        holder.FindParts();
        return holder;
    }

    /// <summary>Fills a holder's views for its <see cref="ListItemParts.Index"/>.</summary>
    protected abstract void UpdateItem(THolder holder);

    private protected sealed override void Show(int first, int end, bool updateAll)
    {
        // Runs backwards because RemoveAt shifts the later holders.
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            if (updateAll || _shown[i].Index < first || _shown[i].Index >= end)
            {
                _shown[i].Root.SetActive(false);
                _spare.Push(_shown[i]);
                _shown.RemoveAt(i);
            }
        }

        for (var index = first; index < end; index++)
        {
            // With 3 to 5 shown, first 2 and end 5, holder 5 is put away and 2 is inserted at
            // place 0, ahead of 3 and 4.
            if (index - first >= _shown.Count || _shown[index - first].Index != index)
            {
                ShowItem(index, place: index - first);
            }
        }
    }

    private void ShowItem(int index, int place)
    {
        var holder = _spare.TryPop(out var spare) ? spare : CreateItem();
        holder.Index = index;
        _shown.Insert(place, holder);
        Place(holder.Root, index);
        holder.Root.SetActive(true);
        Guard.Run(UpdateItem, holder);
    }
}
