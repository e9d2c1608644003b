/*
 * Keeps one entry per friend tab, holding its records, the count to display and the player's own
 * friend id. A friend answer refills the list, request, order and search tabs, while a
 * recommendation answer fills only its own tab. Both reuse existing entries through Fill, and the
 * friend count from the first kind is also the count shown for search and recommendations. The
 * scene passes the entries to its tabs after each update.
 */
using static Korvan.Api.Response.FriendApiResponse;
using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;
using static Korvan.Api.Response.FriendRecommendApiResponse;

namespace Korvan;

/// <summary>What each tab of the friend scene shows, as of the server's latest answers.</summary>
public sealed class FriendContensDataManager
{
    private readonly List<FriendContensData> _friendContensDatas = [];
    private int _friendCount;
    private FriendRecommendData? _friendRecommendData;

    public IReadOnlyList<FriendContensData> FriendContensDatas => _friendContensDatas;

    public int FriendCount => _friendCount;

    public void SetFriendContensData(FriendApiResponseData iFriendData)
    {
        // Arrays missing from the answer are treated as empty, so the tabs then show no records
        // and a count of 0.
        var (friends, sent, received) = (iFriendData.Friends ?? [], iFriendData.FriendRequests ?? [], iFriendData.FriendRequestsToMe ?? []);
        Debug.Log($"Friends {friends.Length} ToMe  {received.Length} Requ {sent.Length}");
        _friendCount = friends.Length;
        Fill(FriendTabType.List, friends, friends.Length, iFriendData.FriendId);
        Fill(FriendTabType.Request, sent, sent.Length, iFriendData.FriendId);
        Fill(FriendTabType.Order, received, received.Length, iFriendData.FriendId);
        // Search has no records of its own but shows the friend count: with 12 friends, both the
        // list and search tabs get 12.
        Fill(FriendTabType.Search, [], _friendCount, iFriendData.FriendId);
        // Uses Find so that the recommendation tab gets a new count only if it already exists, and
        // its records stay as they are.
        Find(FriendTabType.Recommend)?.displayCount = _friendCount;
    }

    public FriendContensData SetFriendContensData(FriendRecommendData iRecommendData)
    {
        // Kept so that ReloadRecommendUsers can choose again without a request.
        _friendRecommendData = iRecommendData;
        return Fill(FriendTabType.Recommend, iRecommendData.DisplayRecommendUsers, _friendCount, "");
    }

    /// <summary>Shows another handful of the candidates already received.</summary>
    public void ReloadRecommendUsers()
    {
        if (_friendRecommendData is { } candidates)
        {
            candidates.ReloadDisplayRecommendUsers();
            // Copies the new selection into the tab's entry; reselecting alone would leave the
            // entry with the former array.
            SetFriendContensData(candidates);
        }
    }

    public bool IsFriend(string iTargetFriendId) => Lists(FriendTabType.List, iTargetFriendId);

    public bool IsRequestFriend(string iTargetFriendId) => Lists(FriendTabType.Request, iTargetFriendId);

    /// <summary>
    /// Creates and adds an empty entry when the tab has none, so calling this can lengthen the
    /// list.
    /// </summary>
    public FriendContensData SearchFriendContensData(FriendTabType iFriendTabType)
    {
        if (Find(iFriendTabType) is not { } entry)
        {
            entry = new FriendContensData { tabType = iFriendTabType };
            _friendContensDatas.Add(entry);
        }

        return entry;
    }

    private FriendContensData? Find(FriendTabType tab) => _friendContensDatas.Find(entry => entry.tabType == tab);

    private bool Lists(FriendTabType tab, string friendId) => Find(tab)?.friendData.Any(record => record.FriendId == friendId) ?? false;

    private FriendContensData Fill(FriendTabType tab, FriendData[] records, int count, string ownFriendId)
    {
        var entry = SearchFriendContensData(tab);
        (entry.friendData, entry.displayCount, entry.userFriendId) = (records, count, ownFriendId);
        return entry;
    }
}
