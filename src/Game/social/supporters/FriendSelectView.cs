/*
 * Holds the rows of supporter candidates and passes a tap on any row to its owner through
 * OnChangeFriend. Initialize stores the candidates and fills the list; UpdateList then serves both
 * that first fill and the result of the sort dialog, so both leave the cells wired in the same
 * way.
 */
using Korvan.Friend;
using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;

namespace Korvan.Modal;

/// <summary>The supporter picker's list, with its sort button.</summary>
public sealed class FriendSelectView : Component
{
    private Button _sortButton = null!;
    private FriendList _friendList = null!;
    /// <summary>
    /// Only Initialize sets this. UpdateList leaves it alone, so the sort dialog is handed the
    /// whole set again, whatever the list is showing.
    /// </summary>
    private FriendData[] _friendDatas = [];

    public Action? OnChangeFriend { get; set; }

    public void Initialize(FriendData[] iFriendDatas)
    {
        _friendDatas = iFriendDatas;
        _friendList.InitSortAndFilter();
        UpdateList(iFriendDatas, FriendTabType.None);
    }

    public void UpdateList(FriendData[] iFriendDatas, FriendTabType iFriendTabType)
    {
        _friendList.UpdateData(iFriendDatas, iFriendTabType);
        // Runs after UpdateData, so that the cells being wired are those of the new data.
        InitFriendCells();
    }

    public void InitFriendCells() => _friendList.GetFriendCells().ForEach(cell => cell.InitializeQuest(TouchFriendCell));

    public void TouchFriendCell() => OnChangeFriend?.Invoke();

    public void OnClickSort()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        var candidates = new FriendContensData { friendData = _friendDatas, tabType = FriendTabType.None };
        ModalFriendListSort.Open(candidates, UpdateList)?.Init(_friendList);
    }

    internal Node Layout(params IEnumerable<Node> tools) =>
        Ui.Column("FriendSelectView", Kit.Gap,
            Kit.ListWell(Ui.Part<FriendList>().Bind(out _friendList)),
            Ui.Row("Tools", Kit.Gap, Kit.GlyphButton("SortButton", "sort", "並び替え", tone: Tone.Navy).Bind(out _sortButton))
                .Containing(tools).Height(56).FlexibleWidth());

    protected override void OnCreated() => _sortButton.Clicked.Add(OnClickSort);
}
