/*
 * Shows the notices of a response in pages of cells and keeps the unread count in step. Open sorts
 * the notices and builds the first page. Each cell reports a tap through SetEventId or
 * SetNoticeId, which records the mark in the notice store and refreshes the count from there.
 */
using Korvan.Api.Response;
using Korvan.Modal.Notice;

namespace Korvan.Modal;

using Entry = NoticeApiResponse.ApiResponseData.NoticeData;
using NoticeStore = Domain.NoticeData.Notice;

/// <summary>The notices in pages, the most important first.</summary>
public sealed partial class ModalNoticeList : ModalBase
{
    private const int CountOfPerPage = 10;

    private readonly Template _prefabNoticeCell = Template.Of<NoticeCell>();
    private Toggle GTodayViewToggle = null!;
    private ScrollView _scrollViewRoot = null!;
    private Text _unreadNoticeText = null!;
    private Button _toPrevPageButton = null!;
    private Button _toNextPageButton = null!;
    private Text _pageCounter = null!;
    private Node _emptyNotice = null!;
    private List<Entry> _noticeList = [];
    private int currentPageIndex;
    private Action? _closeCallback;

    private static LocalUserDataController Local => GlobalData.Get().localUserData;

    /// <summary>
    /// A missing response or missing data is shown as an empty list. When OpenOnce gives no window,
    /// the callback is not kept.
    /// </summary>
    public static void Open(NoticeApiResponse? iNoticeData, Node? iOther, Action? iCloseCallback)
    {
        if (OpenOnce<ModalNoticeList>(other: iOther) is { } window)
        {
            window._closeCallback = iCloseCallback;
            window.UpdateNotice(iNoticeData?.Data?.Notice ?? []);
        }
    }

    public void SetEventId(int id) => MarkRead(NoticeStore.EventCategory, id);

    public void SetNoticeId(int id) => MarkRead(NoticeStore.NoticeCategory, id);

    public void TouchReadAllButton()
    {
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        // This writes only to the preferences, so RefreshUnread must follow to reload the marks.
        // Cells on other pages need no change here, since each asks the store when it is built.
        NoticeStore.Instance.MarkAllRead();
        RefreshUnread();
        _scrollViewRoot.Content.GetAllInChildren<NoticeCell>().ForEach(cell => cell.HideNewMark());
        ModalCommonMessage.Open(null, "全件既読にしました。");
    }

    public override void Close()
    {
        base.Close();
        _closeCallback?.Invoke();
    }

    private static void ToggleTodayView(bool isOn) => Local.today_news_view = isOn ? 1 : 0;

    private void UpdateNotice(Entry[] notices)
    {
        RefreshUnread();
        GTodayViewToggle.SetWithoutNotify(Local.today_news_view == 1);
        // The sort is stable: notices of equal priority keep the order of the response.
        _noticeList = [.. notices.OrderByDescending(notice => notice.Priority)];
        _emptyNotice.SetActive(notices.Length == 0);
        ShowPage(0);
    }

    /// <summary>
    /// Expects a zero-based page within range. The old cells are destroyed and new ones built, so
    /// cells exist only for the page on view.
    /// </summary>
    private void ShowPage(int pageIndex)
    {
        currentPageIndex = pageIndex;
        // Copied to a list first, because destroying a row changes the collection being walked.
        _scrollViewRoot.Content.Children.ToList().ForEach(row => row.DestroyImmediate());
        foreach (var notice in _noticeList.Skip(CountOfPerPage * pageIndex).Take(CountOfPerPage))
        {
            _prefabNoticeCell.Instantiate<NoticeCell>(_scrollViewRoot.Content).SetData(this, notice);
        }

        // Rounds up: 21 notices give (21 + 9) / 10 = 3 pages. An empty list still counts as one
        // page, so the counter reads 1/1.
        var pageCount = Math.Max(1, (_noticeList.Count + CountOfPerPage - 1) / CountOfPerPage);
        _scrollViewRoot.VerticalPosition = 1;
        _toPrevPageButton.Interactable = pageIndex > 0;
        _toNextPageButton.Interactable = pageIndex + 1 < pageCount;
        _pageCounter.Value = $"{pageIndex + 1}/{pageCount}";
    }

    private void MarkRead(string category, int id)
    {
        // False means nothing new was stored, so the count needs no refresh.
        if (NoticeStore.Instance.DisplayedNoticeOneSave(category, id))
        {
            RefreshUnread();
        }
    }

    private void RefreshUnread()
    {
        var store = NoticeStore.Instance;
        // The marks are reloaded first, as both the published count and the text are worked out
        // from them.
        store.DisplayedNoticeLoad();
        store.PublishUnReadCount();
        _unreadNoticeText.Value = $"未読：{store.GetUnReadCount()}件";
    }
}
