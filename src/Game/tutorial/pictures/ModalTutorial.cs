/*
 * Shows a picture tutorial, either as a single picture or as pages. Init fills the single picture;
 * InitBattleContinuous and InitGuildBattleContinuous go through ShowPages, which copies the
 * pattern page and sets up the pager. All three reach Present, which registers the window as
 * Instance. Arrow taps go through Turn, and both taps and finished snaps end in
 * UpdateArrowButtonStatus, which shows the close button only on the last page. Call one of the
 * three once per window, since copied pages are added and never removed.
 */
namespace Korvan;

using Timing = PictureTutorialManager.Timing;

/// <summary>The window of a picture tutorial: one picture, or several pages that can be closed only from the last.</summary>
public sealed partial class ModalTutorial : ModalBase
{
    private const int BATTLE_PAGE_COUNT = 3;
    /// <summary>
    /// Must not exceed the number of GUILD_BATTLE_MODAL_TITLES, which are looked up by page.
    /// </summary>
    private const int GUILD_BATTLE_PAGE_COUNT = 5;
    private const float DragToTurn = 0.2f;

    private static readonly string[] GUILD_BATTLE_MODAL_TITLES =
        ["ギルドバトルについて", "フリーマッチについて", "フリーマッチ報酬について", "ランクマッチについて", "注意事項"];

    private Image _imageTutorial = null!;
    private Node _buttonLeft = null!;
    private Node _buttonRight = null!;
    private Node _battleWindow = null!;
    private ScrollSnapRect _scrollSnapRect = null!;
    private Text _titleText = null!;
    private Node _pagerContent = null!;
    private Node _pageObj = null!;
    private Pager _dots = null!;

    static ModalTutorial() => Statics.OnReset(() => Instance = null);

    /// <summary>The picture window that is open, if any.</summary>
    public static ModalTutorial? Instance { get => field.OrNull(); private set; }

    public void Init(string imagePath, Timing timing)
    {
        Present(isPaged: false);
        _imageTutorial.Sprite = SpriteManager.GetSprite(SpriteManager.Atlas.Tutorial, imagePath, imagePath);
        SetTitleText(timing);
    }

    /// <summary>
    /// SceneGuildBattle has no case here and would give an empty title; its window takes its titles
    /// from GUILD_BATTLE_MODAL_TITLES instead.
    /// </summary>
    public void SetTitleText(Timing timing) => _titleText.Value = timing switch
    {
        Timing.SceneQuestSelect => "クエストについて",
        Timing.ModalBattleSetting => "バトル準備画面について",
        Timing.SceneTeam => "チーム編成について",
        Timing.SceneBattle => "バトルについて",
        Timing.SceneGacha => "ガチャについて",
        Timing.SceneMission => "ミッションについて",
        Timing.SceneGallery => "ギャラリーについて",
        Timing.SceneFriend => "フレンドについて",
        Timing.SceneStatus => "ステータスについて",
        Timing.SceneHome => "ヘルプについて",
        Timing.ScenePanelMission => "パネルミッションについて",
        Timing.SceneTitleList => "称号について",
        Timing.SceneGuildUpdateTutorial => "注意事項",
        _ => "",
    };

    public void InitBattleContinuous()
    {
        SetTitleText(Timing.SceneBattle);
        ShowPages("tutorial_battle_", BATTLE_PAGE_COUNT);
    }

    public void InitGuildBattleContinuous()
    {
        _titleText.Value = GUILD_BATTLE_MODAL_TITLES[0];
        ShowPages("tutorial_guild_battle_", GUILD_BATTLE_PAGE_COUNT);
        // Has to come after ShowPages, which assigns the action anew and would drop this handler.
        _scrollSnapRect.FinishSnapAction += OnFinishSnapGuildBattle;
    }

    public void TouchButtonArrowLeft() => Turn(_scrollSnapRect.IsMostLeftContents, _scrollSnapRect.ShowNextLeft);

    public void TouchButtonArrowRight() => Turn(_scrollSnapRect.IsMostRightContents, _scrollSnapRect.ShowNextRight);

    /// <summary>
    /// On the first of three pages only the right arrow and the dots show; on the last, only the
    /// left arrow and the close button.
    /// </summary>
    public void UpdateArrowButtonStatus()
    {
        _buttonLeft.SetActive(!_scrollSnapRect.IsMostLeftContents);
        _buttonRight.SetActive(!_scrollSnapRect.IsMostRightContents);
        CloseButton!.Node.SetActive(_scrollSnapRect.IsMostRightContents);
        _dots.Node.SetActive(!_scrollSnapRect.IsMostRightContents);
        _dots.SetPage(_scrollSnapRect.HorizontalIndex);
    }

    public void OnFinishSnap(int x, int y) => UpdateArrowButtonStatus();

    /// <summary>
    /// The index x counts from 0 while the pictures count from 1, so tutorial_guild_battle_1 goes
    /// with title 0.
    /// </summary>
    public void OnFinishSnapGuildBattle(int x, int y) => _titleText.Value = GUILD_BATTLE_MODAL_TITLES[x];

    public override void Close()
    {
        base.Close();
        // Instance is given up only if the base class has begun to close; otherwise the window
        // stays registered.
        if (IsDuringCloseAnimation)
        {
            Instance = null;
        }
    }

    private void Present(bool isPaged)
    {
        Instance = this;
        _battleWindow.SetActive(isPaged);
        _imageTutorial.Node.SetActive(!isPaged);
    }

    private void ShowPages(string namePrefix, int count)
    {
        Present(isPaged: true);
        for (var page = 1; page <= count; page++)
        {
            // Pictures count from 1, so three pages load tutorial_battle_1 to tutorial_battle_3.
            _pageObj.Copy(_pagerContent).Require<Image>().Sprite = SpriteManager.GetSprite(SpriteManager.Atlas.Tutorial, namePrefix + page);
        }

        // The pattern is hidden only after the copies are made, so that it does not show among
        // them.
        _pageObj.SetActive(false);
        _dots.Initialize(count);
        _scrollSnapRect.FinishSnapAction = OnFinishSnap;
        _scrollSnapRect.SetStatus(count, 0, DragToTurn);
        // Reads the pager's position, so it has to follow SetStatus.
        UpdateArrowButtonStatus();
    }

    private void Turn(bool isAtEnd, Action<bool> turnWrapping)
    {
        if (!isAtEnd)
        {
            SoundManager.PlaySe(SoundManager.SE.Tap);
            turnWrapping(false);
            UpdateArrowButtonStatus();
        }
    }
}
