/*
 * Loads a profile and puts it on screen. SetUp, for the player's own, and Initialize, for another
 * player's, both blank the display with ShowEmpty and then send a request; the answer passes
 * through ProfileData to ShowProfileData, which fills the sections. _isFriend separates the two
 * uses: it decides whether edit buttons appear and whether the return button closes the overlay or
 * leaves the scene. The texts on display and supportChara also serve as the current state, which
 * the edit methods read back.
 */
using System.Globalization;
using Korvan.Api;
using Korvan.Chara;
using Korvan.Chara.UI;
using Korvan.Domain.MasterModel;
using Korvan.Team.UI;
using Korvan.Title.UI;
using Korvan.UserProfile;
using static Korvan.Api.Response.UserProfileApiResponse.UserProfileApiResponseData;

namespace Korvan;

/// <summary>A player's profile: the page of the profile scene, or another player's, read-only and over the current screen.</summary>
public sealed partial class ProfileObject : Component
{
    private readonly ShareController _share = new();
    private HomeCharacterController characterController = null!;
    private Button changeHomeCharaButton = null!;
    private Text nicknameText = null!;
    private Text commentText = null!;
    private Text gameStartDateText = null!;
    private Text loginCountText = null!;
    private Text getCharaCountText = null!;
    private Text getCharaRateText = null!;
    private Text friendIDText = null!;
    private Button changeNicknameButton = null!;
    private Button changeCommentButton = null!;
    private Button shareButton = null!;
    private Button copyFriendIdButton = null!;
    private Text supportCharaNameText = null!;
    private TeamCharaIcon supportCharaIcon = null!;
    private Button changeSupportCharaButton = null!;
    private SkillGroup skillGroup = null!;
    private Button _changeTitleButton = null!;
    private TitleListCell _titleListCell = null!;
    private Button CloseButton = null!;
    /// <summary>
    /// Set only by Initialize, and false for the player's own profile.
    /// </summary>
    private bool _isFriend;
    /// <summary>
    /// The support character on display, or null until ShowSupportCharaIcon has run.
    /// </summary>
    private UnitData? supportChara;

    /// <summary>
    /// Collected at each read, because the fields are null until a layout has bound them. The copy
    /// button is not among them, since a friend id can be copied from another player's profile too.
    /// </summary>
    private Button[] EditButtons =>
        [changeNicknameButton, changeCommentButton, shareButton, changeHomeCharaButton, changeSupportCharaButton, _changeTitleButton];

    private IEnumerable<Node> _shareHiddenObjects => EditButtons.Concat([copyFriendIdButton, CloseButton]).Select(button => button.Node);

    /// <summary>Opens another player's profile by friend id. Gives nothing while a profile is shown.</summary>
    public static ProfileObject? Open(string iUserId)
    {
        // The search comes first, so no template is loaded while a profile exists. A template that
        // cannot be loaded also gives null, so callers must expect it.
        if (Node.FindComponent<ProfileObject>() is not null
            || ScenodeManager.LoadScenode(ScenodeManager.PrefabPath.ProfileObject) is not { } template)
        {
            return null;
        }

        var panel = ModalBase.PlaceOnCanvas(template.Build()).Named(nameof(ProfileObject)).Require<ProfileObject>();
        panel.Initialize(iUserId);
        return panel;
    }

    public void Initialize(string iUserId)
    {
        // Before the answer, so that a profile which failed to load still closes instead of leaving the scene.
        _isFriend = true;
        ShowEmpty();
        APIConnector.Instance.ShowLoadingPanel();
        UserApi.ConnectFriendProfile(iUserId, response =>
        {
            ShowProfileData(new ProfileData(response));
            // Another player is represented by the support character. ShowProfileData has just
            // stored it in supportChara, so the order of these two calls matters; without one, the
            // id is 0.
            characterController.Show(supportChara?.UnitId ?? 0);
        });
    }

    /// <summary>Loads the player's own profile.</summary>
    public void SetUp()
    {
        ShowEmpty();
        UserApi.ConnectProfile(answer =>
        {
            var profileData = new ProfileData(answer);
            ShowProfileData(profileData);
            // The player's own page shows the home unit instead, which may differ from the support
            // character.
            characterController.Show(profileData.HomeUnit);
        });
    }

    public void Close()
    {
        SoundManager.PlaySe(SoundManager.SE.NoCancel);
        Node.Destroy();
    }

    /// <summary>
    /// For another player the buttons stay hidden even when isActive is true, so ShowProfileData
    /// can call this in both cases.
    /// </summary>
    private void SetActiveEditUIsIfMine(bool isActive) => EditButtons.ForEach(button => button.Node.SetActive(isActive && !_isFriend));

    /// <summary>
    /// Runs before each load, so that a slow or failed answer leaves blanks with no edit buttons
    /// and no id to copy.
    /// </summary>
    private void ShowEmpty()
    {
        SetActiveEditUIsIfMine(false);
        Text[] texts =
        [
            nicknameText, commentText, supportCharaNameText, friendIDText,
            gameStartDateText, loginCountText, getCharaCountText, getCharaRateText,
        ];
        texts.ForEach(text => text.Value = "");
        copyFriendIdButton.Interactable = false;
        supportCharaIcon.Node.SetActive(false);
        _titleListCell.Node.SetActive(false);
        skillGroup.ShowEmpty();
    }

    private void ShowProfileData(ProfileData profileData)
    {
        ShowProfile(profileData.Profile);
        ShowSummary(profileData.ProfileSummary);
        ShowTitle(profileData.ProfileSummary.Title?.TitleId ?? 0, profileData.ProfileSummary.Title?.Image);
        // Editing opens only once the loaded texts are on screen. SaveProfileData sends both of
        // them, so an edit made earlier would send a blank for the other one.
        SetActiveEditUIsIfMine(true);
    }

    private void ShowProfile(UserApiResponseProfile profile) =>
        (nicknameText.Value, commentText.Value) = (profile.Nickname, profile.Comment);

    // The whole is too long for one line, and would otherwise break in the middle of a word.
    private void ShowSupportCharaName(string catchphrase, string name, string? attackName) =>
        supportCharaNameText.Value = $"{catchphrase}：{name}\n{attackName}";

    private void ShowSummary(ProfileApiResponseProfileSummary summary)
    {
        // Without a support unit, the icon, name and skills stay as ShowEmpty left them.
        if (summary.SupportUnit is { } unit)
        {
            ShowSupportCharaIcon(UnitData.GetFriend(unit));
            skillGroup.ShowSkills(new(unit.ActiveSkill), new(unit.PassiveSkill1), new(unit.PassiveSkill2), new(unit.PassiveSkill3));
            // The attack name is looked up by unit id. If the lookup gives null, the second line
            // is empty.
            ShowSupportCharaName(unit.UnitCatchphrase, unit.Name, Units.Get(unit.UnitId)?.AttackName);
        }

        // A date that is null or cannot be read gives an empty text instead of an exception.
        gameStartDateText.Value = DateTime.TryParse(summary.PlayStartDate, CultureInfo.InvariantCulture, out var started)
            ? started.ToString("yyyy/MM/dd")
            : "";
        friendIDText.Value = summary.FriendId;
        copyFriendIdButton.Interactable = true;
        loginCountText.Value = summary.LoginSum.ToStringComma();
        getCharaCountText.Value = $"{summary.UnitSummary.Count}";
        getCharaRateText.Value = $"{summary.UnitSummary.CompletePercentage}%";
    }

    private void ShowTitle(int titleId, string? image)
    {
        // Brings back the cell that ShowEmpty or SetTitle has hidden.
        _titleListCell.Node.SetActive(true);
        _titleListCell.SetUp(titleId, image);
        _titleListCell.Show();
    }

    private void ShowSupportCharaIcon(UnitData unitData)
    {
        // Kept for the edit methods, which pass its id to the unit list and return to it after a
        // failed change.
        supportChara = unitData;
        supportCharaIcon.Node.SetActive(true);
        supportCharaIcon.charaIcon.SetData(unitData, iShowDetail: false);
        supportCharaIcon.ShowLevel(unitData.Level);
    }

    private void TouchShare() => _share.Share(_shareHiddenObjects, GameStrings.GetString(GameStrings.Key.ShareProfile));

    private void TouchCopyFriendId()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        // Copies what is on screen, which is why the button stays disabled until ShowSummary has
        // filled in the id.
        Device.Clipboard = friendIDText.Value;
        ModalCopyFriendID.Open();
    }

    private void OnClickReturnButton()
    {
        // Close plays the cancel sound itself, so this branch returns before the one below.
        if (_isFriend)
        {
            Close();
            return;
        }

        SoundManager.PlaySe(SoundManager.SE.NoCancel);
        SceneTransition.Instance.LoadPrevLevel();
    }
}
