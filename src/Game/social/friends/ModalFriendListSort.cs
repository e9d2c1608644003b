/*
 * Lets the user pick a sort key and direction for a FriendList. Open stores the data and the
 * action to run, and Init must follow, because it links the list and sets up the buttons. Taps
 * change only the window's own copy of the choice. OnClickDecision writes it to the list and runs
 * the action, while cancelling drops it.
 */
using Korvan.Friend;
using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;
using static Korvan.Friend.FriendList;

namespace Korvan;

/// <summary>Chooses the key and the direction by which lists of other players are sorted.</summary>
public sealed class ModalFriendListSort : ModalBase
{
    private FriendSortButton[] _PrioritySortButtons = [];
    private FriendSortButton[] _CategorySortButtons = [];
    private PrioritySort _CurrentPrioritySort;
    private CategorySort _CurrentCategorySort;
    private FriendContensData mFriendContentsData = null!;
    private Action<FriendData[], FriendTabType> mDecisionAction = null!;
    private FriendList mFriendList = null!;

    /// <summary>
    /// When OpenOnce gives no window, the conditional assignments are skipped and the caller gets
    /// null, so it has to check before calling Init.
    /// </summary>
    public static ModalFriendListSort? Open(FriendContensData iFriendContentsData, Action<FriendData[], FriendTabType> iDecisionAction)
    {
        var window = OpenOnce<ModalFriendListSort>();
        window?.mFriendContentsData = iFriendContentsData;
        window?.mDecisionAction = iDecisionAction;
        return window;
    }

    public void Init(FriendList iFriendList)
    {
        mFriendList = iFriendList;
        // A list whose sort was never loaded still holds the unset value, for which there is no
        // button. Falling back to the same defaults as FriendList makes sure that one button in
        // each group starts out checked.
        _CurrentPrioritySort = iFriendList.CurrentPrioritySort == PrioritySort.未選択 ? PrioritySort.降順 : iFriendList.CurrentPrioritySort;
        _CurrentCategorySort = iFriendList.CurrentCategorySort == CategorySort.未選択 ? CategorySort.フレンド : iFriendList.CurrentCategorySort;
        Array.ForEach(_PrioritySortButtons, button => button.Init(_CurrentPrioritySort, OnClickPrioritySortButton));
        Array.ForEach(_CategorySortButtons, button => button.Init(_CurrentCategorySort, OnClickCategorySortButton));
    }

    /// <summary>
    /// Rechecks the whole group, so that the tapped button is on and the others are off. The list
    /// keeps its old sort until the decision.
    /// </summary>
    public void OnClickPrioritySortButton(PrioritySort sort)
    {
        _CurrentPrioritySort = sort;
        Array.ForEach(_PrioritySortButtons, button => button.SetIsChecked(button.PrioritySort == sort));
    }

    public void OnClickCategorySortButton(CategorySort sort)
    {
        _CurrentCategorySort = sort;
        Array.ForEach(_CategorySortButtons, button => button.SetIsChecked(button.CategorySort == sort));
    }

    public void OnClickDecision()
    {
        // The window of the list may have closed under this one, taking the list with it.
        if (mFriendList.Node.IsAlive())
        {
            (mFriendList.CurrentPrioritySort, mFriendList.CurrentCategorySort) = (_CurrentPrioritySort, _CurrentCategorySort);
            // The new sort must be on the list before this call, so that an action which sorts by
            // it, such as FriendList.UpdateData with its matching parameters, already uses the new
            // choice. The records are passed as they were given to Open, not in the order shown.
            mDecisionAction(mFriendContentsData.friendData, mFriendContentsData.tabType);
        }

        // Set before Close so that the decision sound applies to this closing. The window closes
        // even when the list is gone and nothing was applied.
        CloseSe = SoundManager.SE.YesOk;
        Close();
    }

    /// <summary>
    /// The choice lives only in this window's fields, so there is nothing to undo.
    /// </summary>
    public void OnClickCancell() => Close();

    private static Node Group(string heading, Node[] buttons) =>
        Ui.Column("Group", Kit.Gap, Kit.Heading(heading), Ui.Row("Choices", Kit.Gap, buttons)).Align(Anchor.MiddleLeft)
            .FlexibleWidth().FlexibleHeight();

    /// <summary>A button for every value but the first, which stands for no choice, labelled with its name.</summary>
    private static Node[] Choices<TSort>(Action<FriendSortButton, TSort> assign)
        where TSort : struct, Enum =>
    [
        .. Enum.GetValues<TSort>().Skip(1).Select(sort =>
            Kit.RadioButton<FriendSortButton>("SortButton", $"{sort}").Set<FriendSortButton>(button => assign(button, sort))),
    ];

    /// <summary>
    /// Choices gives each button its value while the tree is built, and Init later compares that
    /// value with the current sort. Leaving out the unset value makes four buttons for the key and
    /// two for the direction; a new enum value gets a button by itself, but FriendList must learn
    /// to sort by it.
    /// </summary>
    [Template("Prefabs/Modal/" + nameof(ModalFriendListSort))]
    private Node Layout() =>
        Kit.Window(WindowSize.Small,
            Kit.TitleBar("並び替え"),
            Kit.Body(
                Group("項目", Choices<CategorySort>((button, sort) => button.CategorySort = sort).BindAll(out _CategorySortButtons)),
                Group("順序", Choices<PrioritySort>((button, sort) => button.PrioritySort = sort).BindAll(out _PrioritySortButtons))),
            Kit.ButtonRow(
                Kit.SecondaryButton("CancelButton", "キャンセル", OnClickCancell).AnswersBackKey(),
                Kit.PrimaryButton("DecisionButton", "決定", OnClickDecision)));
}
