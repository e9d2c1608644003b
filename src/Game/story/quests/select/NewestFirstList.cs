/*
 * Gives derived lists a scrolling column and the code to refill it. A derived Layout must return
 * Column, because that call binds the scroll view which Fill uses.
 */
namespace Korvan.QuestSelect.UI;

/// <summary>A scrolling column of cells with the last entry on top.</summary>
public abstract class NewestFirstList : Component
{
    private ScrollView _scrollRect = null!;

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    protected void Fill<TCell, TEntry>(Template cell, IEnumerable<TEntry> entries, Action<TCell, TEntry> initialize)
        where TCell : Component
    {
        _scrollRect.Content.DestroyChildren();
        // Entries 1, 2, 3 become cells in the order 3, 2, 1, which puts the last one on top.
        foreach (var entry in entries.Reverse())
        {
            initialize(cell.Instantiate<TCell>(_scrollRect.Content), entry);
        }

        Layouts.Rebuild(_scrollRect.Content);
        // Goes back to the top once the rebuild has placed the new cells.
        _scrollRect.VerticalPosition = 1;
    }

    protected Node Column(string name) => Kit.ScrollColumn(name).Set<LayoutGroup>(column => column.Padding = new Insets(0, 4, 0, Kit.Gap))
        .Bind(out _scrollRect);
}
