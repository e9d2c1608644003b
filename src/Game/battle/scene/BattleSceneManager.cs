/*
 * Owns the battle scene's life and decides which phase gets each frame. OnAwake installs the
 * services, fresh or from a snapshot, and resolves the ones used here; OnStart then listens for
 * the verdict. The Initialize routine loads the pictures, sets up the display and the field, and
 * raises IsInitialized, before which OnUpdate does nothing. After that OnUpdate hands the frame to
 * the opening, the ending or the back key. Battle.existsInterruption selects the resumed path at
 * several points, so it must keep its value until the scene is destroyed.
 */
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.UI;
using Korvan.AppBattle.Units;
using Korvan.Common.Effect;
using Korvan.CommonSceneManager;
using Korvan.InAppMessaging;

namespace Korvan.AppBattle;

/// <summary>Runs the battle scene: its set-up, the opening, pauses and the snapshot, the ending and the continue.</summary>
public sealed partial class BattleSceneManager : AbstractSceneManager, ISceneInitializer
{
    /// <summary>A narrower stage is widened to this, so that it still fills the screen.</summary>
    private const int NarrowestStage = 1150;

    private const int FieldMargin = 100;

    private readonly Subject<Unit> _initializedSubject = new();

    // Bound by the layout.
    private Node _gameArea = null!;
    private Node _debugMenu = null!;
    private StageScroller _scroller = null!;
    private BattleUI _battleUI = null!;
    private BattleStartAnimation _battleStartAnimation = null!;
    private BattleStartItemAnimation _battleStartItemAnimation = null!;
    private BattleResultStartAnimation _winAnimationStart = null!;
    private BattleResultEndAnimation _winAnimationEnd = null!;
    private BattleResultStartAnimation _loseAnimationStart = null!;
    private BattleResultEndAnimation _loseAnimationEnd = null!;
    private ParticleSystemEffect _winEffect = null!;
    private TimelineEffect _winTimelineEffect = null!;

    /// <summary>
    /// Written by Resume in OnAwake and kept until ReSetupStageData places the field, since the
    /// stage is not laid out for play before then.
    /// </summary>
    private float _resumeStagePos;
    private IBattleTimer timer = null!;
    private ISortieCost sortieCost = null!;
    private IStatistics statistics = null!;
    private IBattleJudge judge = null!;

    static BattleSceneManager() => Statics.OnReset(() => Instance = null);

    public static BattleSceneManager? Instance { get; private set; }

    /// <summary>Whether the set-up routine has finished.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Published once, when the battle's pictures have been loaded.</summary>
    public Observable<Unit> InitializedAsync => _initializedSubject;

    public StageScroller Scroller => _scroller;

    public BgmPlayer BgmPlayer { get; } = new();

    /// <summary>Set by the set-up, the pause window and a picture tutorial.</summary>
    public bool isPausing { get; set; }

    public bool isPlayingSkillAnimation { get; set; }

    /// <summary>
    /// Two separate flags, so that the end of a cut-in does not lift a pause that began for another
    /// reason.
    /// </summary>
    public bool BattlePause => isPausing || isPlayingSkillAnimation;

    /// <summary>The opening is over and nothing holds the battle still.</summary>
    public bool IsUnderWay => State == OpeningState.End && !BattlePause;

    private static BattleDataController Battle => BattleDataController.Instance;

    private static bool IsTutorialOver => TutorialSystem.Instance.IsEnded();

    public IEnumerator Initialize()
    {
        isPausing = true;
        var preloader = Node.Create(nameof(BattleSceneInitializer)).Add<BattleSceneInitializer>();
        yield return preloader.StartInitialize();

        // Subscribers run before the display and field are set up, while IsInitialized is still
        // false. Code that needs the finished scene should use WhenInitialized.
        _initializedSubject.OnNext(Unit.Default);
        _initializedSubject.OnCompleted();
        preloader.Node.Destroy();
        isPausing = false;

        // There is no yield from here to the end, so no frame sees the scene half set up.
        SetupUI();
        ReSetupStageData();
        IsInitialized = true;
    }

    public void OnPauseButton()
    {
        // The search for an open window keeps a second one from being stacked on it, even if
        // isPausing has already been cleared.
        if (IsTutorialOver && !BattlePause && Node.Find("ModalBattlePause") is null)
        {
            ModalBattlePause.Open(() => isPausing = false);
            isPausing = true;
        }
    }

    /// <summary>Fights on after a loss, on a cleared field with full points and a full clock.</summary>
    public void Continue()
    {
        _battleUI.MenuButton.Interactable = IsTutorialOver;
        BgmPlayer.PlayDefault(withJingle: false);
        PlayModeConfig.IsAutoSkill = false;
        // The last ending left the state at Done, from which StepEnding does not move.
        StateGameEnd = EndingState.Scrolling;
        sortieCost.ForceToMaxCostPoint();
        timer.Reset();
        judge.Continue();
        // Saved after the cost, the clock and the judge have been reset, so that the snapshot
        // describes the battle that goes on and not the lost one.
        Battle.MakeInterruption();
        InAppMessagingBridge.SetSuppressed(true);
    }

    internal static void WhenInitialized(Action action) => FrameSignal.Once(() => Instance is { IsInitialized: true }, action);

    protected override void OnAwake()
    {
        Instance = this;
        base.OnAwake();
        // Needs both the flag and the stored snapshot. A resumed battle sends no sortie log.
        if (Battle is { existsInterruption: true, battleInterruption: { } snapshot })
        {
            Resume(Json.Parse<Interruption>(snapshot.BattleSceneManagerJson));
        }
        else
        {
            Locator.Installer.Install();
            AnalyticsLogsSender.SourtieUnits();
        }

        // Locator.Current throws when nothing is installed, so this must follow both branches
        // above.
        var locator = Locator.Current;
        timer = locator.Resolve<IBattleTimer>();
        sortieCost = locator.Resolve<ISortieCost>(Affiliation.Ally);
        statistics = locator.Resolve<IStatistics>();
        judge = locator.Resolve<IBattleJudge>();
    }

    protected override void OnStart() => judge.OnJudged.Subscribe(OnJudged).AddTo(this);

    protected override void OnUpdate()
    {
        if (!IsInitialized || BattlePause || TutorialSystem.Instance.IsPlaying())
        {
            return;
        }

        // The order matters: the back key opens the pause window only between the end of the
        // opening and the verdict.
        if (State != OpeningState.End)
        {
            StepOpening();
        }
        else if (judge.IsJudged)
        {
            StepEnding();
        }
        else if (BackKey.IsLeftToScreen)
        {
            OnPauseButton();
        }
    }

    protected override void OnDestroy()
    {
        // The flag has served its last reader by now; left set, it would make the next battle take
        // the resumed path.
        Battle.existsInterruption = false;
        Instance = null;
    }

    private void SetupUI()
    {
        _debugMenu.SetActive(Debug.isDebugBuild);
        BgmPlayer.Stop();
        BgmPlayer.PlayDefault(withJingle: !Battle.existsInterruption);
        if (Battle.existsInterruption)
        {
            SkipOpening();
        }
        else
        {
            PrepareOpening();
            // Only for a fresh battle, as a resumed one has just had its statistics restored from
            // the snapshot.
            ClearStatistics();
        }

        // Resume has already restored the play modes in OnAwake, so a resumed battle keeps its
        // speed.
        Battle.gameSpeed = PlayModeConfig.IsFastMode ? 2 : 1;
        _battleUI.MenuButton.Clicked.Add(OnPauseButton);
        _battleUI.MenuButton.Interactable = IsTutorialOver;
    }

    // The passive skills have run by now, and the experience bonus is theirs.
    private void ClearStatistics()
    {
        // Read before Clear and put back after it, so that the bonus outlives the reset.
        var expUpRate = statistics.ExpUpRate;
        statistics.Clear();
        statistics.SetExpUpRate(expUpRate);
    }

    private void ReSetupStageData()
    {
        var size = Math.Max(Battle.StageSize, NarrowestStage);
        // Must be read before FieldX is overwritten below, because the layout's position is the
        // goal of the opening pan.
        _startGameTargetX = FieldX;
        _gameArea.SetWidth(size + FieldMargin);
        // A stage of 900 counts as 1150: the field is 1250 wide and starts at -1150. A stage of
        // 2000 gives 2100 and -2000.
        FieldX = Battle.existsInterruption ? _resumeStagePos : -size;
        InAppMessagingBridge.SetSuppressed(true);
    }
}
