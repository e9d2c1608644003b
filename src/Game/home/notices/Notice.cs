/*
 * Keeps the listed notices in memory and the ids of those read in the preferences, one entry for
 * plain notices and one for events. ReflectionResponseData takes in a response, and
 * DisplayedNoticeLoad then matches the stored marks against the list. The unread count is derived
 * from the two, so the list must be set before the marks are loaded.
 */
using Korvan.Api.Response;

namespace Korvan.Domain.NoticeData;

using Entry = NoticeApiResponse.ApiResponseData.NoticeData;

/// <summary>The notices meant for this device and which of them have been read, which only the device knows.</summary>
public sealed class Notice
{
    public const string NoticeCategory = "notice";
    public const string EventCategory = "event";

    /// <summary>
    /// Indexed by LavelIndex, so the order of the two must agree.
    /// </summary>
    private static readonly string[] SNoticeLabel = ["DISPLAYED_NOTICE", "DISPLAYED_EVENT"];

    private List<Entry> SNoticeList = [];
    private List<int> SDisplayedNotice = [];
    private List<int> SDisplayedEvent = [];

    /// <summary>
    /// A reset replaces the instance and so empties the lists; the marks in the preferences remain.
    /// </summary>
    static Notice() => Statics.OnReset(() => Instance = new Notice());

    /// <summary>
    /// NoticeCell uses these values less one as positions in its icon names, so a new type needs a
    /// name there too.
    /// </summary>
    public enum NoticeType
    {
        Normal = 1,
        Event,
        Maintenance,
        Gacha,
    }

    public enum PublicType
    {
        All,
        Ios,
        Android,
    }

    private enum LavelIndex
    {
        Notice,
        Event,
    }

    public static Notice Instance { get; private set; } = new();

    /// <summary>
    /// Gacha notices count as events, so types 2 and 4 are marked under the event key, and the
    /// others under the notice key.
    /// </summary>
    public static bool IsEventNotice(int iType) => (NoticeType)iType is NoticeType.Event or NoticeType.Gacha;

    /// <summary>
    /// Replaces the whole entry with the ids given, joined as in 3,7.
    /// </summary>
    public static void DisplayedNoticeSave(string iCategory, IEnumerable<int> iIdList)
    {
        Prefs.SetString(KeyOf(iCategory), string.Join(',', iIdList));
        Prefs.Save();
    }

    /// <summary>
    /// A null response leaves everything as it was, while one without data empties the list.
    /// </summary>
    public void ReflectionResponseData(NoticeApiResponse? iResponseData)
    {
        if (iResponseData is not null)
        {
            var notices = iResponseData.Data?.Notice ?? [];
            SNoticeList = [.. notices.Where(notice => (PublicType)notice.PublicType is PublicType.All or PublicType.Android)];
            DisplayedNoticeLoad();
            PublishUnReadCount();
        }
    }

    public int GetNoticeCount() => SNoticeList.Count;

    /// <summary>
    /// Relies on the loaded marks being distinct and belonging to listed notices. With 5 listed, 2
    /// notices and 1 event read, 2 are unread.
    /// </summary>
    public int GetUnReadCount() => GetNoticeCount() - SDisplayedNotice.Count - SDisplayedEvent.Count;

    public int GetLatestNoticeId() => SNoticeList.FirstOrDefault()?.Id ?? -1;

    /// <summary>Puts the unread count where the home screen's badge watches it.</summary>
    public void PublishUnReadCount() => UserModel.User.Instance.NoticeCount.Value = GetUnReadCount();

    public bool IsNewText(int iNoticeId) => !SDisplayedNotice.Contains(iNoticeId) && !SDisplayedEvent.Contains(iNoticeId);

    public bool IsFindNoticeId(int iNoticeId) => IdsOf(events: false).Contains(iNoticeId);

    public bool IsFindEventNoticeId(int iNoticeId) => IdsOf(events: true).Contains(iNoticeId);

    /// <summary>Reads the marks again, dropping those of notices that are no longer listed.</summary>
    public void DisplayedNoticeLoad()
    {
        SDisplayedEvent = [.. StoredIds(EventCategory).Where(IsFindEventNoticeId)];
        SDisplayedNotice = [.. StoredIds(NoticeCategory).Where(IsFindNoticeId)];
    }

    /// <summary>False when the notice was read before or there is no such category.</summary>
    public bool DisplayedNoticeOneSave(string iCategory, int iId)
    {
        var read = iCategory switch
        {
            EventCategory => SDisplayedEvent,
            NoticeCategory => SDisplayedNotice,
            _ => null,
        };
        if (read is null || read.Contains(iId))
        {
            return false;
        }

        // This is the field's own list, so the mark counts in memory at once. Saving it also drops
        // stored ids that the last load had filtered out.
        read.Add(iId);
        DisplayedNoticeSave(iCategory, read);
        return true;
    }

    /// <summary>
    /// Changes the preferences only. The marks in memory and the count stay as they are until
    /// DisplayedNoticeLoad runs.
    /// </summary>
    public void MarkAllRead()
    {
        DisplayedNoticeSave(EventCategory, IdsOf(events: true));
        DisplayedNoticeSave(NoticeCategory, IdsOf(events: false));
    }

    public void DisplayedNoticeDelete()
    {
        Array.ForEach(SNoticeLabel, Prefs.DeleteKey);
        Prefs.Save();
        DisplayedNoticeLoad();
    }

    private static string KeyOf(string category) => SNoticeLabel[(int)(category == EventCategory ? LavelIndex.Event : LavelIndex.Notice)];

    /// <summary>
    /// Parts that are not numbers are skipped and repeats dropped: 3,,7,3 gives 3 and 7.
    /// </summary>
    private static IEnumerable<int> StoredIds(string category) =>
        Prefs.GetString(KeyOf(category)).Split(',')
            .Select(part => int.TryParse(part, out var id) ? id : (int?)null).OfType<int>().Distinct();

    private IEnumerable<int> IdsOf(bool events) =>
        SNoticeList.Where(notice => IsEventNotice(notice.Type) == events).Select(notice => notice.Id);
}
