/*
 * Runs the footer: it turns taps into scene changes, marks the button of the current scene and
 * shows the badges. A tap passes through TouchGlobalButton, whose checks can stop it before
 * SceneTransition loads the scene. The transition then announces its target through preLoadLevel,
 * which updates the static scene pair and swaps the two button sprites. GlobalMenuView does the
 * sliding, and while it reports that it is busy, taps are refused and badges are left alone.
 */
using Korvan.Domain.User;
using Korvan.GlobalMenuButtons;
using static Korvan.SceneTransition;

namespace Korvan;

/// <summary>The footer of the menu scenes: nine buttons that change scene, five of them with a badge.</summary>
public sealed partial class GlobalMenu : Component
{
    /// <summary>
    /// Static, so the pair outlasts one footer. OnStart sets it again from the active scene for the
    /// footer that has just been built.
    /// </summary>
    private static eSceneName currentScene;
    private static eSceneName previousScene;

    /// <summary>
    /// The order must match the buttons in Layout, because OnStart pairs the two by position. Later
    /// lookups go by scene.
    /// </summary>
    private readonly IReadOnlyDictionary<eSceneName, GlobalMenuButton> _buttonList = new GlobalMenuButton[]
    {
        new GlobalMenuHomeButton(), new GlobalMenuQuestSelect(), new GlobalMenuGuildButton(),
        new GlobalMenuGachaButton(), new GlobalMenuTeamButton(), new GlobalMenuMissionButton(),
        new GlobalMenuShopButton(), new GlobalMenuGalleryButton(), new GlobalMenuFriendButton(),
    }.ToDictionary(button => button.GButtonType);

    private Image[] _buttonImages = [];
    private Node _missionBadgeImage = null!;
    private Node _galleryBadgeImage = null!;
    private Node _friendBadgeImage = null!;
    private Node _rankMatchBadgeImage = null!;
    private Node _gachaBadgeImage = null!;
    private bool _buttonTouched;

    static GlobalMenu() => Statics.OnReset(() => currentScene = previousScene = default);

    public GlobalMenuView View => Node.Require<GlobalMenuView>();

    public void TouchButtonHome() => TouchGlobalButton(eSceneName.Home);

    public void TouchButtonQuestSelect() => TouchGlobalButton(eSceneName.QuestSelect);

    public void TouchButtonGuild() => TouchGlobalButton(eSceneName.Guild);

    public void TouchButtonGacha() => TouchGlobalButton(eSceneName.Gacha);

    public void TouchButtonTeam() => TouchGlobalButton(eSceneName.Team);

    public void TouchButtonMission() => TouchGlobalButton(eSceneName.Mission);

    public void TouchButtonShop() => TouchGlobalButton(eSceneName.Shop);

    public void TouchButtonGallery() => TouchGlobalButton(eSceneName.Gallery);

    public void TouchButtonFriend() => TouchGlobalButton(eSceneName.Friend);

    public void TouchGlobalButton(eSceneName iType)
    {
        // The order matters, since the first two checks have side effects: IsTeamSaved may open
        // its question, and IsPushed raises the touch flag. A tap refused for the current scene or
        // a running slide lowers the flag again, so it does not block the next tap.
        if (IsTeamSaved(iType) || IsPushed() || IsSameNextScene(iType) || View.CanShowBadge())
        {
            _buttonTouched = false;
            return;
        }

        SoundManager.PlaySe(SoundManager.SE.Tap);
        SceneTransition.Instance.LoadLevel(iType);
    }

    /// <summary>
    /// True when the team scene holds edits that are NOT saved; asking opens its question about them, and saving them goes on to
    /// the scene chosen.
    /// </summary>
    private static bool IsTeamSaved(eSceneName next) =>
        currentScene == eSceneName.Team && Node.FindComponent<Team.TeamSceneManager>() is { } manager
        && manager.CheckNeedToSave(leave: () => SceneTransition.Instance.LoadLevel(next));

    private static bool IsSameNextScene(eSceneName iNextScene) => iNextScene == currentScene;

    private static void ChangeNowScene(eSceneName iType) => (previousScene, currentScene) = (currentScene, iType);

    protected override void OnStart()
    {
        // Init must come before InAnimation, as it fills the view's list of buttons and puts each
        // at its starting place.
        View.Init(_buttonImages.Select(image => image.Node));
        View.InAnimation();

        // An active scene whose name is not in the enum counts as Home.
        var scene = Enum.TryParse(Scenes.Active?.Name, out eSceneName parsed) ? parsed : eSceneName.Home;
        foreach (var (button, image) in _buttonList.Values.Zip(_buttonImages))
        {
            button.SetImage(image);
            button.ChangeSprite(button.GButtonType == scene);
        }

        SceneTransition.Instance.preLoadLevel.Subscribe(target =>
        {
            // This must run before SwitchSprites, which takes previousScene as the scene being
            // left. Going from Home to Shop, it turns Home off and Shop on.
            ChangeNowScene(target);
            SwitchSprites(target);
        }).AddTo(this);
        ChangeNowScene(scene);
    }

    protected override void OnUpdate()
    {
        // While the buttons slide, the badges keep their last state.
        if (View.CanShowBadge())
        {
            return;
        }

        var flags = Badge.Instance;
        _missionBadgeImage.SetActive(flags.IsShowMissionBadge);
        _galleryBadgeImage.SetActive(flags.IsShowGalleryBadge);
        _friendBadgeImage.SetActive(flags.IsShowFriendBadge);
        _rankMatchBadgeImage.SetActive(flags.IsShowRankMatchBadge);
        _gachaBadgeImage.SetActive(flags.IsShowFreeGachaBadge);
    }

    private bool IsPushed()
    {
        // Reads and sets in one step, so the first tap gets false and a second tap before the flag
        // is lowered gets true.
        var wasTouched = _buttonTouched;
        _buttonTouched = true;
        return wasTouched;
    }

    private void SwitchSprites(eSceneName iType)
    {
        // Both scenes need a button. A move to Profile, which has none, leaves the sprites
        // unchanged.
        if (_buttonList.TryGetValue(iType, out var next) && _buttonList.TryGetValue(previousScene, out var previous))
        {
            // Off comes before on, so that loading the same scene again ends with its button lit.
            previous.ChangeSprite(false);
            next.ChangeSprite(true);
        }
    }
}
