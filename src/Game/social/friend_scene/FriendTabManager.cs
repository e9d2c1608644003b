/*
 * Switches the friend scene between its tabs. UpdateData stores one entry per listed tab and shows
 * the requested one; a tap then only picks another entry from the stored data, or fetches the
 * lists if there are none yet. Each switch marks the tab, swaps list and search form, and passes
 * the entry to the one that is visible.
 */
using Korvan.Domain.User;

namespace Korvan;

/// <summary>The five tabs of the friend scene, and the list and the search form between which they switch.</summary>
public sealed partial class FriendTabManager : Component
{
    private FriendTabButton[] _tabButtons = [];
    private FriendContents _friendContens = null!;
    private FriendSearchContents _friendSearchContens = null!;
    private Node _friendScrollView = null!;
    private Node _requestBadge = null!;
    /// <summary>
    /// Stays empty until UpdateData brings the lists, which is how OnClickTab knows that there is
    /// nothing to switch between. Taps are ignored while a connection is still running.
    /// </summary>
    private IReadOnlyList<FriendContensData> _friendContensDatas = [];

    public void UpdateData(IReadOnlyList<FriendContensData> iFriendContensData, FriendTabType iFriendTabType)
    {
        _friendContensDatas = iFriendContensData;
        ShowFriendInfo(iFriendTabType);
    }

    public void OnClickTab(FriendTabButton tabButton)
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        if (_friendContensDatas.Count > 0)
        {
            ShowFriendInfo(tabButton.tabType);
        }
        else if (!APIConnector.Instance.IsConnecting)
        {
            // The first request failed, so there is nothing to show yet.
            FriendSceneManager.Instance.FetchLists(tabButton.tabType);
        }
    }

    /// <summary>
    /// Keeps the badge on the tab of received requests in step with the shared flag; AddTo ends the
    /// subscription with this component.
    /// </summary>
    protected override void OnCreated() =>
        Observable.EveryValueChanged(Badge.Instance, badge => badge.IsShowFriendBadge).Subscribe(_requestBadge.SetActive).AddTo(this);

    private void ShowFriendInfo(FriendTabType iSelectTab)
    {
        // The tab's value is the index, so FriendTabType.None with its -1 must not reach this
        // method.
        _tabButtons[(int)iSelectTab].ChangeTabImage(true);
        ChangeAnotherTabsImageToNonSelectedImage(iSelectTab);
        ChangeDisplayContents(iSelectTab);
        // A tab without an entry in the stored data makes the list contents get the recommended
        // players instead of showing an entry.
        if (_friendContensDatas.FirstOrDefault(each => each.tabType == iSelectTab) is not { } entry)
        {
            _friendContens.GetRecommendFriendData();
        }
        else if (iSelectTab == FriendTabType.Search)
        {
            _friendSearchContens.Show(entry);
        }
        else
        {
            _friendContens.Show(entry);
        }
    }

    /// <summary>
    /// List and search form fill the same area of the board, so the two conditions must stay exact
    /// opposites.
    /// </summary>
    private void ChangeDisplayContents(FriendTabType iSelectTab)
    {
        _friendSearchContens.Node.SetActive(iSelectTab == FriendTabType.Search);
        _friendScrollView.SetActive(iSelectTab != FriendTabType.Search);
    }

    private void ChangeAnotherTabsImageToNonSelectedImage(FriendTabType iSelectedTab) =>
        _tabButtons.Where(button => button.tabType != iSelectedTab).ForEach(button => button.ChangeTabImage(false));
}
