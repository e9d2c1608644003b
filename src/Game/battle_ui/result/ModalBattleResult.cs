/*
 * Presents a won quest battle: it logs the win, saves local data, obtains the server's answer and
 * fills the window from it. Open leads to LoadData, which either sends the win through SendResult
 * or takes a ready answer, and both ways meet in ShowResult. ShowResult starts the animation
 * routine, and closing is refused until the answer is in and the presentation has ended. Close
 * then reaches OnCloseAll, which looks up the stage's end scenario before changing scene. Stage
 * and cleared flag come from the shared BattleDataController, so they must be set before LoadData
 * runs.
 */
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.Common.Icon;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;
using Korvan.Modal;
using Korvan.ServiceLocator;
using static Korvan.Api.Response.BattleApiResponse;

namespace Korvan.AppBattle.Result.UI;

using SceneName = SceneTransition.eSceneName;

/// <summary>Reports a won quest battle and presents what it earned.</summary>
public partial class ModalBattleResult : ModalBase
{
    private const string FirstClearTag = "FirstClear";

    private readonly Template srcCharaExpIcon = Template.Of<CharaExpIcon>();
    private readonly List<RewardIcon> rewardIconList = [];
    private readonly List<CharaExpIcon> charaExpIconList = [];
    private readonly List<BattleApiResponseTeamSlot> levelUppedOrUnlockSkillTeamSlots = [];

    private Text clearTime = null!;
    private Image clearMedalImage = null!;
    private Text stageName = null!;
    private Node buttonParentObject = null!;
    private Button _buttonOneMoreBattle = null!;
    private Button _buttonShareSNS = null!;
    private RewardIcon srcRewardIcon = null!;
    private Node _noRewardNote = null!;
    private Node _team = null!;
    private Image _leader = null!;
    private Node _medalBurst = null!;
    private Text currentStamina = null!;
    private Text consumedStamina = null!;
    private Text goldTime = null!;
    private Text silverTime = null!;
    private Text bronzeTime = null!;
    private Node[] _shareHiddenObjects = [];

    private SkillReleasePlayer.UnlockSkill[] unlockSkills = [];
    private IStatistics? statistics;
    private bool resultSendEnd;
    private bool m_IsResultEnded;
    /// <summary>
    /// Copied from the stage in LoadData and printed by SetCharaExpData, so LoadData has to run
    /// first.
    /// </summary>
    private int m_costStamina;

    private static BattleDataController Battle => BattleDataController.Instance;

    private static Stages.Data Stage => Battle.Stage!;

    /// <summary>
    /// When OpenOnce gives no window, LoadData does not run and no result is sent. The null answer
    /// is what makes LoadData send the win.
    /// </summary>
    public static void Open(float clearTime, Node? other = null)
    {
        var window = OpenOnce<ModalBattleResult>(other: other);
        window?.BackPanelClear();
        window?.LoadData(clearTime, null);
    }

    /// <summary>Slots that show nothing come first, then first-clear rewards, then drops.</summary>
    public static int SortRewardSlot(BattleApiResponseRewardSlot? iSlot1, BattleApiResponseRewardSlot? iSlot2)
    {
        // An amount of zero outranks the first-clear flag: a first-clear slot of 0 ranks 0, one of
        // 5 ranks 1, and a drop of 3 ranks 2.
        static int Rank(BattleApiResponseRewardSlot? slot) => slot is null or { Amount: 0 } ? 0 : slot.IsFirst ? 1 : 2;

        return Rank(iSlot1).CompareTo(Rank(iSlot2));
    }

    /// <summary>Shows a ready answer or, without one, sends the win and shows the answer to that.</summary>
    public void LoadData(float clearTime, BattleApiResponse? iResponse)
    {
        // After a fought battle the flag tells whether a best time existed before it, so a first
        // clear hides this button. The skip path sets it to false, which hides the button too.
        _buttonOneMoreBattle.Node.SetActive(Battle.IsClearedStage);
        LogWin();
        GlobalData.Get().localUserData.GameDataSave(true);

        // The cast drops the fraction, so 59.9 is shown and judged for a medal as 59, while
        // SendResult receives the full value.
        var seconds = (int)clearTime;
        this.clearTime.Value = StageViews.Time(seconds);
        clearMedalImage.Sprite = Stage.MedalFor(seconds);
        stageName.Value = $"{Palette.DeepBlue.Paint(Stage.Number)}　{Stage.NameOnOneLine}";
        Stage.ShowMedalTimes(goldTime, silverTime, bronzeTime);
        AsyncSpriteLoadHelper.AsyncGetCharaBustUpNewSprite(StageViews.LeaderId, _leader);

        // Read before the result arrives, after which a first clear would look like any other.
        m_costStamina = Stage.StaminaCost;
        if (iResponse is null)
        {
            SendResult(clearTime);
        }
        else
        {
            ShowResult(iResponse);
        }
    }

    public void SendResult(float clearTime) => BattleApi.connectResult(
        new BattleApi.ResultPostParam(clearTime, BattleApi.eResultType.Win, statistics), ShowResult, onStuck: APIError.GoToTitle);

    /// <summary>
    /// Init hid the window, so it appears only now that there is an answer to show.
    /// </summary>
    public void ShowResult(BattleApiResponse iResponse)
    {
        var result = iResponse.Data.BattleResult;
        Window.SetActive(true);
        // A missing reward list becomes an empty one, so SetRewardData still runs and can show the
        // no-reward note. Slots of equal rank keep the order of the answer.
        SetRewardData([.. (result.Reward ?? []).Order(Comparer<BattleApiResponseRewardSlot>.Create(SortRewardSlot))]);
        SetCharaExpData(result.Team, result.AcquireExperience);
        unlockSkills = iResponse.Data.UnlockSkills ?? [];
        // TryBeginClosing refuses to close until this is set.
        resultSendEnd = true;
        StartRoutine(_ResultAnimation());
    }

    public void SetRewardData(List<BattleApiResponseRewardSlot> iRewardSlotList)
    {
        // Sorting only moves null and zero slots to the front; this pattern is what drops them,
        // and it guards the property reads below against null.
        foreach (var slot in iRewardSlotList.Where(slot => slot is { Amount: not 0 }))
        {
            var icon = srcRewardIcon.Node.Copy(srcRewardIcon.Node.Parent).Require<RewardIcon>();
            icon.SetData(slot.PresentType, slot.PresentObjectId, slot.Amount);
            icon.Node.Child(FirstClearTag)!.SetActive(slot.IsFirst);
            rewardIconList.Add(icon);
        }

        // Counts the icons made, not the slots received, so a list holding nothing but zero
        // amounts still shows the note.
        _noRewardNote.SetActive(rewardIconList.Count == 0);
    }

    public void SetCharaExpData(BattleApiResponseTeam iTeam, int iAcquireExperience)
    {
        consumedStamina.Value = m_costStamina.ToStringComma();
        currentStamina.Value = UserAttribute.Instance.Stamina.Value.ToStringComma();
        CharaExpIcon.ShowTeam(srcCharaExpIcon, _team, iTeam, iAcquireExperience, charaExpIconList, levelUppedOrUnlockSkillTeamSlots);
    }

    public override void Close()
    {
        // The call both tests and claims the right to close, so a second tap during the closing
        // finds the claim taken and does nothing.
        if (TryBeginClosing())
        {
            OnCloseAll();
        }
    }

    public void TouchShare() => new ShareController().Share(_shareHiddenObjects, GameStrings.GetString(GameStrings.Key.ShareQuestResult));

    public void OnClickButtonOneMoreBattle()
    {
        // The sound plays only if the confirmation really opened, since Open can return null.
        if (!IsDuringCloseAnimation && ModalBattleStartConfirm.Open(Stage) is not null)
        {
            SoundManager.PlaySe(SoundManager.SE.YesOk);
        }
    }

    /// <summary>False until the presentation has ended, and once the window is on its way out.</summary>
    protected bool TryBeginClosing()
    {
        if (!m_IsResultEnded || !resultSendEnd || APIConnector.Instance.IsConnecting || IsDuringCloseAnimation)
        {
            return false;
        }

        SoundManager.PlaySe(SoundManager.SE.YesOk);
        // Set before the caller acts, so that further attempts are refused and the scenario lookup
        // in OnCloseAll is not sent twice.
        IsDuringCloseAnimation = true;
        return true;
    }

    protected override void Init(Node? other)
    {
        base.Init(other);
        Window.SetActive(false);
    }

    protected override void OnCreated()
    {
        // Statistics stay null when no locator or no service is registered, and the result is then
        // sent with null in their place.
        statistics = ServiceLocatorProvider.Resolve<Locator>()?.Resolve<IStatistics>();
        _buttonShareSNS.Clicked.Add(TouchShare);
        _buttonOneMoreBattle.Clicked.Add(OnClickButtonOneMoreBattle);
    }

    protected override void OnCloseAll()
    {
        // Both outcomes of the lookup end in this scene: a scenario that is found plays first and
        // then leads there, otherwise it is loaded directly.
        var next = TutorialSystem.Instance.IsEnded() ? SceneName.QuestSelect : SceneName.Home;
        ScenarioApi.connectGetRead(
            Stage.StageId,
            Stage.EventId,
            ScenarioSettings.eScenarioType.END,
            okAction: key =>
                AdventureManager.Instance.LoadScenarioScene(key, next, onPostFinish: () => AnalyticsLogsSender.ScenarioEnd(key)),
            ngAction: () => SceneTransition.Instance.LoadLevel(next),
            onStuck: APIError.GoToTitle);
    }

    private static void LogWin()
    {
        // The flag still describes the time before this battle. A first clear of an event's stage
        // 1 sends three logs (join, clear, win), a first clear elsewhere two, and a repeat win
        // only the last.
        if (!Battle.IsClearedStage)
        {
            if (Stage.IsEvent() && Stage.StageId == 1)
            {
                AnalyticsLogsSender.JoinEventStage(Stage.EventId);
            }

            AnalyticsLogsSender.ClearStage(Stage.EventId, Stage.StageId);
        }

        AnalyticsLogsSender.WinStage(Stage.EventId, Stage.StageId);
    }
}
