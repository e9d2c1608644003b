/*
 * Shows units in a recycling grid: Show stores a copy and its count, the grid calls back for each
 * visible cell, and the cells' clicks come out through onClickChara.
 */
namespace Korvan.Gallery.UI;

/// <summary>The grid of a character's units.</summary>
public sealed class GalleryUnitListScrollView : Component
{
    private readonly Subject<GalleryCharaIcon> clickCharaSubject = new();
    private RecycleGridLayoutGroup grid = null!;
    private List<GalleryUnit> units = [];

    public Observable<GalleryCharaIcon> onClickChara => clickCharaSubject;

    public void Show(IEnumerable<GalleryUnit> shown)
    {
        units = [.. shown];
        grid.listItemCount = units.Count;
        grid.Init();
        grid.UpdateListAll();
    }

    /// <summary>
    /// Null for an index outside the list: with 3 units, both 3 and -1 give null.
    /// </summary>
    public GalleryUnit? GetTargetUnit(int index) => units.ElementAtOrDefault(index);

    protected override void OnCreated() => grid.onVisibleListItem = OnVisibleListItem;

    private void OnVisibleListItem(ListItemContent cell, Action complete)
    {
        var icon = cell.Node.Require<GalleryCharaIcon>();
        icon.SetData(GetTargetUnit(cell.index));
        // Assigned rather than added, so a cell that is filled again keeps one handler.
        icon.onClick = clickCharaSubject.OnNext;
        complete();
    }

    private Node Layout() => Kit.RecycleGrid("Units", Template.Of<GalleryCharaIcon>(), 212, 344).Bind(out grid);
}
