/*
 * Lists the titles from the master data in a grid that reuses its cells, and reports taps through
 * two streams, one for a chosen title and one for closing. OnCreated picks the titles and hooks up
 * the grid, OnEnable lays the grid out, and Sort reorders the titles and refreshes it. The grid
 * asks for cells by index, so _titles is the single source for both count and order. The owner
 * activates the panel first and then calls ShowTitles, which starts from ascending order.
 */
using Korvan.Domain.MasterModel;
using Korvan.Title.UI;

namespace Korvan.Common.UI;

using OrderType = Korvan.Title.OrderType;

/// <summary>Every honour title in a panel over the screen; those the player owns can be picked. Its owner shows and hides it.</summary>
public sealed class TitleList : Component
{
    private const string ORDER_BY_TEXT = "▲";
    private const string ORDER_BY_DESCENDING_TEXT = "▼";

    private readonly Subject<TitleListCell> clickTitleSubject = new();
    private readonly Subject<Unit> closeSubject = new();
    private Text _sortLabel = null!;
    private RecycleGridLayoutGroup _gird = null!;
    private ScrollView _scrollRect = null!;
    /// <summary>
    /// The grid's item indexes point into this list, so any change of its order has to be followed
    /// by a refresh of the grid.
    /// </summary>
    private List<Titles.Data> _titles = [];

    public OrderType CurrentOrder { get; private set; }

    public Observable<TitleListCell> onClickTitle => clickTitleSubject;

    /// <summary>The close button was tapped.</summary>
    public Observable<Unit> onClose => closeSubject;

    public void ShowTitles() => Sort(OrderType.OrderByAscending);

    protected override void OnCreated()
    {
        // Leaves out id 0 and titles without an image name, so no cell in the grid lacks a picture
        // to load.
        _titles = Titles.GetInstance().GetList().FindAll(title => title.TitleId != 0 && !string.IsNullOrEmpty(title.Image));
        (_gird.onVisibleListItem, _gird.onHideListItem) = (OnVisibleListItem, OnHideListItem);
    }

    protected override void OnEnable()
    {
        UpdateTitleList();
        PictureTutorialManager.DisplayTutorialAndSave(PictureTutorialManager.Timing.SceneTitleList);
    }

    /// <summary>
    /// A hidden cell may be reused for another title, so it gives up its handler until
    /// OnVisibleListItem decides anew.
    /// </summary>
    private static void OnHideListItem(ListItemContent item) => item.Node.Require<TitleListCell>().onClick = null;

    private void UpdateTitleList()
    {
        // The count is set before Init, which builds the grid from it. Sort keeps the number of
        // titles, so it needs only UpdateListAll.
        _gird.listItemCount = _titles.Count;
        _gird.Init();
    }

    private void OnClickTitle(TitleListCell titleListCell) => clickTitleSubject.OnNext(titleListCell);

    private void OnClickSortButton() =>
        Sort(CurrentOrder == OrderType.OrderByAscending ? OrderType.OrderByDescending : OrderType.OrderByAscending);

    private void Sort(OrderType order)
    {
        var ascends = order == OrderType.OrderByAscending;
        CurrentOrder = order;
        _sortLabel.Value = ascends ? ORDER_BY_TEXT + "昇順" : ORDER_BY_DESCENDING_TEXT + "降順";
        // Negating the id turns the order round: ids 3, 7, 5 run 3, 5, 7 when ascending, while the
        // keys -3, -7, -5 give 7, 5, 3 when descending.
        _titles = [.. _titles.OrderBy(title => ascends ? title.TitleId : -title.TitleId)];
        _scrollRect.VerticalPosition = 1;
        _gird.UpdateListAll();
    }

    /// <summary>
    /// Sets everything that depends on the title each time, the null handler and the white colour
    /// included, because a reused cell still carries the state of its previous title. A title that
    /// isn't owned is greyed and ignores taps, but holding it still works, as the cell wires that
    /// itself.
    /// </summary>
    private void OnVisibleListItem(ListItemContent item, Action complete)
    {
        var (cell, title) = (item.Node.Require<TitleListCell>(), _titles[item.index]);
        cell.SetUp(title.TitleId, title.Image);
        cell.Show();
        cell.onClick = cell.HasTitle ? OnClickTitle : null;
        cell.TitleImage.Color = cell.HasTitle ? Color.White : Color.Grey(0.5f);
        item.Node.Name = $"{title.TitleId}";
        complete();
    }

    private Node Layout() =>
        Kit.Window(new WindowSize(1008, 520),
                Kit.TitleBar("称号一覧"),
                Kit.Body(
                    Ui.Row("Tools", Kit.Gap,
                        Kit.HintMark(),
                        Kit.Line("Hint", "タップで称号を変更、長押しで獲得条件を確認できます。", Style.Small),
                        Kit.SmallButton("SortButton", "", OnClickSortButton).Bind(out _sortLabel)).Height(48).FlexibleWidth(),
                    Kit.ListWell(
                        Kit.RecycleGrid("Titles", Template.Of<TitleListCell>(), TitleListCell.Width, TitleListCell.Height + 12)
                            .Bind(out _scrollRect).Bind(out _gird))),
                Kit.CloseCorner("CloseTitleListButton", () => closeSubject.OnNext(Unit.Default)))
            .Named("TitleList").Inactive();
}
