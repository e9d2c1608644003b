/*
 * Shows the records of one friend tab and turns the buttons of its cells into server requests.
 * Show fills the count line, list, empty notice and reload button from a single entry. A cell's
 * action opens a confirmation, and its yes button sends the request; the answer goes to the scene
 * manager, which updates the stored data and rebuilds the tabs. Requests start through
 * TryBeginRequest, which turns them away while a connection is running.
 */
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.Friend;
using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;

namespace Korvan;

using Key = GameStrings.Key;

/// <summary>The list of friends, of requests or of recommended players, and what the buttons of its cells do.</summary>
public sealed class FriendContents : FriendContentsBase
{
    public const int SEARCH_COUNT = 50;

    private FriendList _friendList = null!;
    private Node _buttonReload = null!;
    private Node _noDataNotice = null!;
    private Text _noDataLabel = null!;
    private FriendContensData _friendContensData = new();

    /// <summary>
    /// A named delegate rather than an Action, because its optional last parameter lets Sending
    /// leave out the failure callback.
    /// </summary>
    private delegate void FriendCall(Dictionary<string, string> form, Action<FriendApiResponse> success, Action? failed = null);

    public void Show(FriendContensData iData)
    {
        ShowCount(iData);
        _friendContensData = iData;
        // Sorting and filtering are reset on every Show, so choices made for one tab do not carry
        // over to the next.
        _friendList.InitSortAndFilter();
        _noDataLabel.Value = iData.GetNoDataMessage();
        _noDataNotice.SetActive(iData.friendData.Length == 0);
        _buttonReload.SetActive(iData.tabType == FriendTabType.Recommend);
        UpdateList(iData.friendData, iData.tabType);
    }

    public void GetRecommendFriendData()
    {
        // Another tab's cells must not stay under this tab should the request fail.
        Show(new FriendContensData { tabType = FriendTabType.Recommend, displayCount = SceneManager.DataManager.FriendCount });
        FetchRecommendUsers(Show);
    }

    protected override void OnCreated()
    {
        // The cells call these actions with their own record, so they must be set before a cell is
        // tapped.
        _friendList.RemoveAction = OnRemoveAction;
        _friendList.RequestAction = OnRequestAction;
        _friendList.RequestCancelAction = OnRequestCancelAction;
        _friendList.RequestRejectAction = OnRequestRejectAction;
        _friendList.RequestApproveAction = OnRequestApproveAction;
        _friendList.InitSortAndFilter();
    }

    protected override void ExcuteFriendRequest(FriendData iFriendData)
    {
        if (!TryBeginRequest())
        {
            return;
        }

        // Set by the first answer and read by the second, so the completion message appears only
        // if the friend request succeeded before the recommendations arrived.
        var isSent = false;
        FriendApi.ConnectFriendRequest(form: FriendIdForm(iFriendData), success: response =>
        {
            isSent = true;
            SceneManager.UpdateTabManager(response.Data, FriendTabType.Recommend);
        });
        // Fetches new candidates after sending the request, under the same guard and loading
        // panel, so that the shown selection is drawn from a fresh answer.
        FriendApi.ConnectRecommendUsers(failed: null, searchCount: SEARCH_COUNT, success: response =>
        {
            SceneManager.ReloadRecommendUser(response.Data);
            if (isSent)
            {
                ShowFinishActionModal(iFriendData.Nickname + "に", "申請");
            }
        });
    }

    /// <summary>
    /// Returns false without touching the panel when a connection is already running. On true the
    /// loading panel is up, so the caller has to start a request straight away.
    /// </summary>
    private static bool TryBeginRequest()
    {
        if (APIConnector.Instance.IsConnecting)
        {
            return false;
        }

        APIConnector.Instance.ShowLoadingPanel();
        return true;
    }

    /// <summary>
    /// The callback runs only after a successful answer. When the guard refuses or the request
    /// fails, whatever the caller showed beforehand stays.
    /// </summary>
    private static void FetchRecommendUsers(Action<FriendContensData> iCallback)
    {
        if (TryBeginRequest())
        {
            FriendApi.ConnectRecommendUsers(failed: null, searchCount: SEARCH_COUNT, success: response =>
            {
                // Chooses the users to display before the data manager stores them, since it
                // copies that selection into the tab's entry.
                response.Data.ReloadDisplayRecommendUsers();
                iCallback(SceneManager.DataManager.SetFriendContensData(response.Data));
            });
        }
    }

    private static void OnRemoveAction(FriendData record) => Confirm(
        record, Key.FriendRemoveTitle, Key.FriendRemoveMessage, Key.FriendRemoveDoButtonName, Key.FriendRemoveCancelButtonName,
        Sending(FriendApi.ConnectFriendRemove, FriendIdForm, FriendTabType.List, "フレンド解除"));

    private static void OnRequestCancelAction(FriendData record) => Confirm(
        record, Key.FriendRequestCancelTitle, Key.FriendRequestCancelMessage,
        Key.FriendRemoveDoButtonName, Key.FriendRemoveCancelButtonName,
        Sending(FriendApi.ConnectFriendRequestCancel, RequestIdForm, FriendTabType.Request, "申請解除"));

    private static void OnRequestRejectAction(FriendData record) => Confirm(
        record, Key.FriendRequestRejectTitle, Key.FriendRequestRejectMessage,
        Key.FriendRequestRejectDoButtonName, Key.FriendRequestRejectCancelButtonName,
        Sending(FriendApi.ConnectFriendRequestReject, RequestIdForm, FriendTabType.Order, "依頼拒否"));

    private static void OnRequestApproveAction(FriendData record) => Confirm(
        record, Key.FriendRequestApproveTitle, Key.FriendRequestApproveMessage,
        Key.FriendRequestApproveDoButtonName, Key.FriendRequestApproveCancelButtonName,
        Sending(FriendApi.ConnectFriendRequestApprove, RequestIdForm, FriendTabType.Order, "依頼承認"));

    /// <summary>
    /// Cancelling, rejecting and approving identify the request by the record's Id, whereas
    /// removing and requesting a friend identify the player through FriendIdForm. The two ids are
    /// not interchangeable.
    /// </summary>
    private static Dictionary<string, string> RequestIdForm(FriendData record) => new() { ["FriendRequestId"] = $"{record.Id}" };

    /// <summary>An action that sends one request about a player, rebuilds the tabs from the answer and says what was done.</summary>
    private static Action<FriendData> Sending(
        FriendCall send, Func<FriendData, Dictionary<string, string>> form, FriendTabType tabAfter, string deed) => record =>
    {
        // Checked when the player presses yes, not when the confirmation opens, because the code
        // up to here only builds the action.
        if (TryBeginRequest())
        {
            send(form(record), response =>
            {
                // Stores the lists from the answer and rebuilds the tabs before the message opens.
                // The given tab is the one the action came from, so the player stays there.
                SceneManager.UpdateTabManager(response.Data, tabAfter);
                ShowFinishActionModal(record.Nickname + "を", deed);
            });
        }
    };

    private static void OnClickReload()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        // Without an argument this reselects from the candidates already held and sends no
        // request.
        SceneManager.ReloadRecommendUser();
    }

    private void OnRequestAction(FriendData record) =>
        ShowFriendRequestModal(record, Key.FriendRecommandModalTitle, Key.FriendRecommandModalMessage);

    private void UpdateList(FriendData[] iFriendDatas, FriendTabType iFriendTabType)
    {
        _friendList.UpdateData(iFriendDatas, iFriendTabType);
        // Set after each update so that a new list does not keep the scroll offset of the one
        // before.
        _friendList.Node.Require<ScrollView>().VerticalPosition = 1;
    }

    private void OnClickSort()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        // The window gets the current entry and UpdateList as its callback, so a list it hands
        // back also resets the scroll position.
        ModalFriendListSort.Open(_friendContensData, UpdateList)?.Init(_friendList);
    }

    /// <summary>
    /// The reload button starts hidden and Show reveals it for the recommendation tab only.
    /// EmptyNotice is bound twice, once as the node to hide and once as the text to fill.
    /// </summary>
    private Node Layout() =>
        Ui.Column("FriendContents", Kit.Gap / 2,
            CountRow(
                Kit.GlyphButton("ReloadButton", "refresh", "更新", OnClickReload).Inactive().Bind(out _buttonReload),
                Kit.GlyphButton("SortButton", "sort", "並び替え", OnClickSort, Tone.Navy)),
            Kit.ListWell(
                Ui.Part<FriendList>().Bind(out _friendList),
                Kit.EmptyNotice("NoData", "").Bind(out _noDataNotice).Bind(out _noDataLabel)));
}
