/*
 * Runs the friend scene by passing server answers to the data manager and then handing all its
 * entries to the tab manager. FetchLists starts this for the friend lists, and ReloadRecommendUser
 * does the same for recommendations. The data is always updated before the tabs, because they are
 * drawn from the stored entries.
 */
using Korvan.Api;
using static Korvan.Api.Response.FriendApiResponse;
using static Korvan.Api.Response.FriendRecommendApiResponse;

namespace Korvan;

/// <summary>The friend scene: fetches the friend lists and rebuilds the tabs from every answer.</summary>
public sealed class FriendSceneManager : SingletonScenelet<FriendSceneManager>
{
    private FriendTabManager _tabManager = null!;
    private FriendContensDataManager _dataManager = new();

    public FriendContensDataManager DataManager => _dataManager;

    public void Init()
    {
        // A new manager drops the lists and candidates of an earlier visit. Read it through
        // DataManager each time, as a kept reference goes stale here.
        _dataManager = new FriendContensDataManager();
        FetchLists(FriendTabType.List);
        PictureTutorialManager.DisplayTutorialAndSave(PictureTutorialManager.Timing.SceneFriend);
    }

    public void FetchLists(FriendTabType tabToShow)
    {
        APIConnector.Instance.ShowLoadingPanel();
        // Called with only a callback, this asks for the lists; FriendContents passes a form as
        // well to send a friend request. Both answers hold data that UpdateTabManager accepts.
        FriendApi.ConnectFriendRequest(response => UpdateTabManager(response.Data, tabToShow));
    }

    public void UpdateTabManager(FriendApiResponseData iData, FriendTabType iTabType)
    {
        _dataManager.SetFriendContensData(iData);
        _tabManager.UpdateData(_dataManager.FriendContensDatas, iTabType);
    }

    /// <summary>Shows a fresh selection of recommended players, from new candidates when there are some.</summary>
    public void ReloadRecommendUser(FriendRecommendData? recommandData = null)
    {
        if (recommandData is not null)
        {
            _dataManager.SetFriendContensData(recommandData);
        }

        // Does nothing to the data when no candidates were ever received; otherwise it picks a new
        // selection, also right after new candidates were stored above.
        _dataManager.ReloadRecommendUsers();
        _tabManager.UpdateData(_dataManager.FriendContensDatas, FriendTabType.Recommend);
    }

    protected override void OnCreated()
    {
        // Without master data the scene cannot be used, so it is disabled and the title scene is
        // loaded.
        if (MasterData.IsMastarDataNull())
        {
            Enabled = false;
            Scenes.Load(nameof(SceneTransition.eSceneName.Title));
        }
    }

    protected override void OnStart() => Init();

    [Scene(nameof(SceneTransition.eSceneName.Friend))]
    private Node Layout() => MenuScreen.Build("friend", Ui.Part<FriendTabManager>().Bind(out _tabManager));
}
