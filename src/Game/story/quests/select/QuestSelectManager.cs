/*
 * Runs the quest selection scene, from loading the events to switching between chapters, event
 * banners and stage lists. Initialize waits for the event data, prepares the event tabs and lets
 * FirstShowQuest choose the opening view. In the main story, a chapter tab leads to ShowQuestList.
 * For events, a tab shows banners, and a banner leads to ShowEventQuestList. Both paths end in the
 * stage list, limited to stages the player can challenge.
 */
using Korvan.Api;
using Korvan.Common.UI;
using Korvan.CommonSceneManager;
using Korvan.Domain.Event;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;
using Korvan.QuestSelect.UI;

namespace Korvan.QuestSelect;

/// <summary>The scene in which a stage is chosen: the main story by chapter, or an event by its banner.</summary>
public sealed partial class QuestSelectManager : AbstractSceneManager, ISceneInitializer
{
    /// <summary>
    /// Also the boundary between story and events: FirstShowQuest treats only larger ids as events.
    /// </summary>
    public const int MAIN_QUEST_EVENT_ID = 1;

    private Button _mainQuestButton = null!;
    private Button _eventQuestButton = null!;
    private Node _questTabObject = null!;
    private QuestTabGroup _questTabGroup = null!;
    private Node _eventQuestTabObject = null!;
    private TabGroup _eventQuestTabGroup = null!;
    private Node[] _eventTabObjects = [];
    private EventBannerList _eventBannerList = null!;
    private QuestList _questList = null!;
    private Button _eventBackButton = null!;
    private QuestProgress _progress = null!;
    private Image _leader = null!;

    public IEnumerator Initialize()
    {
        // Set by the response callback, and still false after the wait if the request was refused.
        var hasEvents = false;
        EventApi.ConnectStart(response =>
        {
            EventData.LoadFromJSON(response);
            hasEvents = true;
        });

        // A refusal empties the queue; a time-out or a lost connection leaves the request in it for another try.
        yield return Wait.Until(() => hasEvents || APIConnector.Instance.WaitingConnectionCount == 0);
        if (!hasEvents)
        {
            // Waits until no dialog is open, then shows the main story so the scene has content
            // before leaving. GoHome runs as its own routine, so Initialize can finish without
            // waiting for the fade.
            yield return Wait.While(() => Node.FindComponent<ModalBase>() is not null);
            ShowMainQuest();
            StartRoutine(GoHome());
            yield break;
        }

        // The list holds the main story as well, which is no event.
        _eventQuestButton.Interactable = EventData.GetList(eEventOpenType.All).Exists(entry => entry.IsEvent());
        AsyncSpriteLoadHelper.AsyncGetCharaBustUpSprite(StageViews.LeaderId, _leader);
        InitializeEventTab();
        FirstShowQuest();
        PictureTutorialManager.DisplayTutorialAndSave(PictureTutorialManager.Timing.SceneQuestSelect);
    }

    public void InitializeEventTab()
    {
        // The position of a tab is its open type, and types without data get no tab.
        foreach (var (openType, tab) in _eventTabObjects.Index())
        {
            tab.SetActive(EventData.HasData((eEventOpenType)openType));
        }
    }

    public void FirstShowQuest()
    {
        // An explicit request comes first, then the event of the battle controller's stage, then
        // the main story.
        var eventId = QuestParameter.GetData()?.EventId ?? BattleDataController.Instance.Stage?.EventId ?? MAIN_QUEST_EVENT_ID;
        // Cleared once read, so that the request does not steer a later visit.
        QuestParameter.Delete();
        // An event that is missing from the loaded data falls back to the main story.
        if (eventId > MAIN_QUEST_EVENT_ID && EventData.HasData(eventId))
        {
            // The order matters. ShowEventQuest selects the tab, whose handler shows the banners,
            // and TouchEventBanner then replaces them with the event's stages.
            ShowEventQuest(eventId);
            TouchEventBanner(eventId);
        }
        else
        {
            ShowMainQuest();
        }
    }

    public void TouchMainQuest() => ShowMainQuest();

    /// <summary>
    /// No particular event is wanted here, so the main story's id is passed and its open type
    /// decides the first tab.
    /// </summary>
    public void TouchEventQuest() => ShowEventQuest(MAIN_QUEST_EVENT_ID);

    public void ShowEventBannerList(int openType)
    {
        _eventBannerList.Initialize(EventData.GetList((eEventOpenType)openType));
        // Reuses the back action to hide the stage list, progress plate and back button, which
        // leaves the banners visible.
        TouchEventBackButton();
    }

    public void TouchEventBanner(int eventId)
    {
        _eventBannerList.Hide();
        ShowEventQuestList(eventId);
    }

    public void TouchEventBackButton()
    {
        _eventBackButton.Node.SetActive(false);
        _questList.Hide();
        _progress.Hide();
        _eventBannerList.Show();
    }

    /// <summary>
    /// Handles a chapter tab. The plate counts the whole chapter, while the list holds just the
    /// reached stages, so the two numbers can differ.
    /// </summary>
    public void ShowQuestList(int iEpisodeId)
    {
        _eventBackButton.Node.SetActive(false);
        _progress.ShowChapter(iEpisodeId);
        ShowQuestList(Stages.GetDataList(MAIN_QUEST_EVENT_ID, iEpisodeId).FindAll(IsReached));
    }

    public void ShowEventQuestList(int eventId)
    {
        _eventBackButton.Node.SetActive(true);
        _progress.ShowEvent(eventId);
        ShowQuestList(Stages.GetDataList(eventId).FindAll(IsReached));
    }

    public void ShowQuestList(List<Stages.Data> stages)
    {
        // Shown before it is filled, so that the layout rebuild and scroll reset run on an active
        // node.
        _questList.Show();
        _questList.Initialize(stages);
    }

    public void ChangeButtonImage(bool iIsSelectMainQuest)
    {
        _mainQuestButton.SetSelected(iIsSelectMainQuest);
        _eventQuestButton.SetSelected(!iIsSelectMainQuest);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // Connects the banners to this scene before Initialize can fill them.
        _eventBannerList.SetEventBannerTouchAction(TouchEventBanner);
    }

    protected override void OnStart() => SoundManager.Instance.SoundBgm.PlayBgm(SoundManager.BGM.Map);

    private static bool IsReached(Stages.Data stage) => StageList.Instance.CanChallengeStageId(stage.EventId, stage.StageId);

    // The navigator drops a request until this scene's own change is over.
    private static IEnumerator GoHome()
    {
        yield return Wait.While(() => SceneTransition.Instance.IsFading);
        SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Home);
    }

    /// <summary>
    /// Does not fill the stage list itself. That happens when the tab group calls ShowQuestList, so
    /// the handler is set before the group is initialized.
    /// </summary>
    private void ShowMainQuest()
    {
        _eventBannerList.Hide();
        _questTabObject.SetActive(true);
        _eventQuestTabObject.SetActive(false);
        _questTabGroup.SetButtonEvent(ShowQuestList);
        _questTabGroup.Initialize(MAIN_QUEST_EVENT_ID);
        ChangeButtonImage(iIsSelectMainQuest: true);
    }

    private void ShowEventQuest(int eventId)
    {
        _questTabObject.SetActive(false);
        _eventQuestTabObject.SetActive(true);
        _eventQuestTabGroup.SetButtonEvent(ShowEventBannerList);
        // The tab number is the event's open type, matching the tab order. The handler is set
        // first, so that the forced change reaches ShowEventBannerList.
        _eventQuestTabGroup.ForceTabChanged((int)EventData.GetEventOpenType(eventId));
        ChangeButtonImage(iIsSelectMainQuest: false);
    }
}
