/*
 * Sorts the records of other players and shows each as a FriendCell in a scroll area.
 * InitSortAndFilter loads the saved sort, and UpdateData sorts, saves the sort in use, rebuilds
 * all cells and resizes the content. The action properties are copied into each cell as it is
 * made, so they must be set before UpdateData; a later change does not reach existing cells.
 */
using Korvan.Chara;
using Korvan.Domain.MasterModel;
using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;

namespace Korvan.Friend;

/// <summary>A scrolling list of other players, in the sort that all such lists share.</summary>
public sealed class FriendList : Component
{
    private const string CurrentFriendPrioritySortLabel = "CURRENT_FRIEND_PRIORITY_SORT_TYPE";
    private const string CurrentFriendCategorySortLabel = "CURRENT_FRIEND_CATEGORY_SORT_TYPE";

    private readonly List<FriendCell> _friendCells = [];
    private Node _content = null!;

    /// <summary>
    /// Names the shape that OrderBy and OrderByDescending share for an int key, so that ApplySort
    /// can hold either in one variable.
    /// </summary>
    private delegate IOrderedEnumerable<FriendData> OrderFunction(IEnumerable<FriendData> records, Func<FriendData, int> key);

    /// <summary>The direction of the sort.</summary>
    public enum PrioritySort
    {
        未選択,
        降順,
        昇順,
    }

    /// <summary>What the sort goes by.</summary>
    public enum CategorySort
    {
        未選択,
        レアリティ,
        タイプ,
        レベル,
        フレンド,
    }

    public PrioritySort CurrentPrioritySort { get; set; }

    public CategorySort CurrentCategorySort { get; set; }

    public Action<FriendData>? RemoveAction { get; set; }

    public Action<FriendData>? RequestAction { get; set; }

    public Action<FriendData>? RequestCancelAction { get; set; }

    public Action<FriendData>? RequestRejectAction { get; set; }

    public Action<FriendData>? RequestApproveAction { get; set; }

    public List<FriendCell> GetFriendCells() => _friendCells;

    /// <summary>
    /// Without a saved choice the list sorts by friendship, descending, which puts friends first.
    /// </summary>
    public void InitSortAndFilter()
    {
        CurrentPrioritySort = (PrioritySort)Prefs.GetInt(CurrentFriendPrioritySortLabel, (int)PrioritySort.降順);
        CurrentCategorySort = (CategorySort)Prefs.GetInt(CurrentFriendCategorySortLabel, (int)CategorySort.フレンド);
    }

    /// <summary>
    /// The sort yields a new list and leaves the order of the given array alone.
    /// </summary>
    public void UpdateData(FriendData[] iFriendDatas, FriendTabType iFriendTabType)
    {
        var sorted = ApplySort(iFriendDatas);
        DestroyAllCell();
        sorted.ForEach(record => SetFriendCell(record, iFriendTabType));
        UpdateContentSize();
    }

    public void SetFriendCell(FriendData iFriendData, FriendTabType iFriendTabType)
    {
        // If the prefab or its cell is not available, the record is skipped and counts neither as
        // a cell nor for the height.
        if (ScenodeManager.LoadScenode(ScenodeManager.PrefabPath.FriendCell)?.Instantiate<FriendCell>(_content) is not { } cell)
        {
            return;
        }

        cell.Init(iFriendData, iFriendTabType);
        cell.RemoveButtonAction = RemoveAction;
        cell.RequestButtonAction = RequestAction;
        cell.RequestCancelButtonAction = RequestCancelAction;
        cell.RequestRejectButtonAction = RequestRejectAction;
        cell.RequestApproveButtonAction = RequestApproveAction;
        _friendCells.Add(cell);
    }

    public void UpdateContentSize()
    {
        // Takes every cell to be as tall as the first and counts one gap per cell, so three cells
        // get three heights and three gaps. An empty list keeps its previous height.
        if (_friendCells is [var first, ..])
        {
            _content.SetHeight((Kit.Gap + first.Node.Rect.Height) * _friendCells.Count);
        }
    }

    public void DestroyAllCell()
    {
        // Nodes and list are cleared together, so that _friendCells does not hold cells whose
        // nodes are gone.
        _content.DestroyChildren();
        _friendCells.Clear();
    }

    /// <summary>
    /// Brings the sort into range before saving it, so an unset or unknown value is not stored
    /// again. Any direction but ascending becomes descending; a key outside 1 to 4, such as 0 or 9,
    /// becomes friendship.
    /// </summary>
    private List<FriendData> ApplySort(FriendData[] records)
    {
        if (CurrentPrioritySort != PrioritySort.昇順)
        {
            CurrentPrioritySort = PrioritySort.降順;
        }

        if (CurrentCategorySort is < CategorySort.レアリティ or > CategorySort.フレンド)
        {
            CurrentCategorySort = CategorySort.フレンド;
        }

        Prefs.SetInt(CurrentFriendPrioritySortLabel, (int)CurrentPrioritySort);
        Prefs.SetInt(CurrentFriendCategorySortLabel, (int)CurrentCategorySort);
        OrderFunction order = CurrentPrioritySort == PrioritySort.昇順 ? Enumerable.OrderBy : Enumerable.OrderByDescending;
        // Ties go by unit id, ascending in both directions: of two units at level 80, id 3 comes
        // before id 5 even when levels descend. Records equal in both keep their given order,
        // since LINQ sorting is stable.
        return [.. order(records, SortKey).ThenBy(record => record.Unit.UnitId)];
    }

    /// <summary>
    /// A unit without a row in the unit table sorts as style 0. Friendship is the default case,
    /// with 1 for a friend and 0 for anyone else.
    /// </summary>
    private int SortKey(FriendData record) => CurrentCategorySort switch
    {
        CategorySort.レアリティ => UnitData.GetAlly(record.Unit.UnitId).RareId,
        CategorySort.タイプ => Units.Get(record.Unit.UnitId)?.BattleStyle ?? 0,
        CategorySort.レベル => record.Unit.Level,
        _ => record.IsFriend ? 1 : 0,
    };

    private Node Layout() =>
        Kit.ScrollArea("FriendList", Ui.Node("Content").AsColumn(Kit.Gap).ExpandWidths().Align(Anchor.UpperCenter).Bind(out _content));
}
