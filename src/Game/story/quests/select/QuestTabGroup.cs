/*
 * Builds a row of chapter tabs for an event and keeps one of them selected. Initialize looks up
 * the challenge stage, makes tabs for the stages up to it and selects that stage's chapter. Taps
 * go through OnTabTouched to ForceTabChanged, which stores the choice, calls the listener and
 * recolours the tabs. SetButtonEvent has to come before Initialize if the listener is to hear the
 * first selection.
 */
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan.QuestSelect.UI;

/// <summary>One tab for each chapter that the player has reached.</summary>
public sealed class QuestTabGroup : Component
{
    private readonly Template _questTabOriginal = Template.Of<QuestTab>();
    private ScrollView _scrollRect = null!;
    private Node _content = null!;
    private List<QuestTab> m_questTabList = [];
    private Action<int>? m_buttonEvent;
    private List<Stages.Data> m_stageDataList = [];
    private int m_nowSelectEpisodeId;
    private int m_episodeIdMax;

    public void SetButtonEvent(Action<int> action) => m_buttonEvent = action;

    public void Initialize(int eventId)
    {
        var challengeId = StageList.Instance.GetChallengeStageId(eventId);
        // Falls back to chapter 1 when the challenge stage is not found.
        m_episodeIdMax = Stages.Get(challengeId, eventId)?.ChapterId ?? 1;
        m_stageDataList = Stages.GetDataList(eventId).FindAll(stage => stage.StageId <= challengeId);
        InitializeQuestTabList();
        ForceTabChanged(m_episodeIdMax);
    }

    public void ForceTabChanged(int iEpisodeId)
    {
        m_nowSelectEpisodeId = iEpisodeId;
        m_buttonEvent?.Invoke(iEpisodeId);
        m_questTabList.ForEach(tab => tab.ChangeImageColor(tab.EpisodeId == iEpisodeId));
    }

    private void InitializeQuestTabList()
    {
        _content.DestroyChildren();
        // Several stages can share a chapter, so chapter ids 1, 1, 2 give two tabs.
        m_questTabList = [.. m_stageDataList.Select(stage => stage.ChapterId).Distinct().Select(AddTab)];
        StartRoutine(ScrollToNewest());
    }

    private QuestTab AddTab(int chapterId)
    {
        var tab = _questTabOriginal.Instantiate<QuestTab>(_content);
        tab.Initialize(chapterId);
        tab.SetButtonEvent(OnTabTouched);
        return tab;
    }

    private void OnTabTouched(int chapterId)
    {
        if (chapterId != m_nowSelectEpisodeId)
        {
            ForceTabChanged(chapterId);
        }
    }

    private IEnumerator ScrollToNewest()
    {
        // Lets one frame pass, so that the new tabs can be laid out before the row is scrolled.
        yield return null;
        _scrollRect.HorizontalPosition = 1;
    }

    private Node Layout() =>
        Ui.ScrollView("ChapterTabs", Ui.Row("Content", Kit.Gap / 2).FitWidth().Bind(out _content), horizontal: true).Bind(out _scrollRect);
}
