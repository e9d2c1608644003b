/*
 * Shows one player's record and turns taps into callbacks that receive this record. Init must come
 * first, since it stores the record that the buttons, the long press and the supporter choice use.
 * The tab type then decides which texts and buttons are visible. Owners such as FriendList set the
 * button actions from outside, while InitializeQuest turns the cell itself into a choice for a
 * quest.
 */
using Korvan.Chara;
using Korvan.Common.UI;
using Korvan.Domain.MasterModel;
using Korvan.Title.UI;
using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;

namespace Korvan.Friend;

/// <summary>Another player with their support unit, title and comment, and the buttons that fit the list they are in.</summary>
public sealed partial class FriendCell : Component
{
    private CharaIcon _unitIcon = null!;
    private Tolm.ButtonExtension _buttonExtension = null!;
    private Text _userNamText = null!;
    private Text _lastLoginText = null!;
    private Node _friendPointParent = null!;
    private Text _friendPointText = null!;
    private Text _unitNameText = null!;
    private Text _unitLevelText = null!;
    private Text _skillEffectText = null!;
    private Text _commentText = null!;
    private TitleListCell _titleListCell = null!;
    private Node _friendMark = null!;
    private Button _profileButton = null!;
    private Tolm.ButtonExtension _thisButton = null!;
    private Button _removeButton = null!;
    private Button _requestCancelButton = null!;
    private Button _requestRejectButton = null!;
    private Button _approveButton = null!;
    private Button _requestButton = null!;
    /// <summary>
    /// Null until InitializeQuest adds to it; until then a tap on the cell does nothing and makes
    /// no sound.
    /// </summary>
    private Action? _thisButtonAction;
    private FriendData? _friendData;

    public Action<FriendData>? RemoveButtonAction { get; set; }

    public Action<FriendData>? RequestButtonAction { get; set; }

    public Action<FriendData>? RequestCancelButtonAction { get; set; }

    public Action<FriendData>? RequestRejectButtonAction { get; set; }

    public Action<FriendData>? RequestApproveButtonAction { get; set; }

    /// <summary>
    /// The friend mark is switched off here for every tab, and only InitializeQuest can show it
    /// again, so that call has to come after this one.
    /// </summary>
    public void Init(FriendData iFriendData, FriendTabType iFriendTabType)
    {
        ChangeDisplayActive(iFriendTabType);
        _friendMark.SetActive(false);
        _friendData = iFriendData;

        var unit = UnitData.GetFriend(iFriendData.Unit);
        // Zero and negative counts read as today; a count of 3 gives "3日前".
        var lastLogin = iFriendData.LastLoginDayCount <= 0 ? "今日" : $"{iFriendData.LastLoginDayCount}日前";
        _unitIcon.SetData(unit, iShowDetail: false);
        _userNamText.Value = iFriendData.Nickname;
        _unitNameText.Value = unit.Name;
        Kit.ShowLevel(_unitLevelText, unit.Level);
        _skillEffectText.Value = "効　果：" + ActiveSkillEffect(iFriendData.Unit);
        _commentText.Value = iFriendData.Comment;
        _lastLoginText.Value = $"最終ログイン\n<color=#004E6BFF>{lastLogin}</color>";
        _friendPointText.Value = $"{iFriendData.AcquirableFriendPoint}";
        // A player without a title is passed on as title 0 with no image.
        _titleListCell.SetUp(iFriendData.Title?.TitleId ?? 0, iFriendData.Title?.Image);
        _titleListCell.Show();
    }

    /// <summary>
    /// Sets all parts that depend on the tab, so a cell can change tabs without a new Init. For
    /// Order, for example, the skill texts and the approve and reject buttons show, while the
    /// comment, the points and the cell's own tap are off. The profile button is left as it is.
    /// </summary>
    public void ChangeDisplayActive(FriendTabType iFriendTabType)
    {
        var showsSkill = iFriendTabType is FriendTabType.Request or FriendTabType.Order or FriendTabType.Recommend;
        var isChoice = iFriendTabType is FriendTabType.None or FriendTabType.Search;
        _commentText.Node.SetActive(iFriendTabType is FriendTabType.None or FriendTabType.List);
        _removeButton.Node.SetActive(iFriendTabType is FriendTabType.List);
        _requestCancelButton.Node.SetActive(iFriendTabType is FriendTabType.Request);
        _requestRejectButton.Node.SetActive(iFriendTabType is FriendTabType.Order);
        _approveButton.Node.SetActive(iFriendTabType is FriendTabType.Order);
        _requestButton.Node.SetActive(iFriendTabType is FriendTabType.Recommend);
        _unitNameText.Node.SetActive(showsSkill);
        _skillEffectText.Node.SetActive(showsSkill);
        ChangeActiveFriendPoint(isChoice);
        ChangeActiveCellButton(isChoice);
    }

    /// <summary>Makes a tap on the cell choose this player as the supporter, and then run the action.</summary>
    public void InitializeQuest(Action iAction)
    {
        // Delegates run in the order they were added, so the supporter is set before iAction runs.
        // They are added, not replaced: a second call on the same cell would make both run twice
        // per tap.
        _thisButtonAction += TouchQuestSelect;
        _thisButtonAction += iAction;
        ChangeDisplayActive(FriendTabType.None);
        _profileButton.Node.SetActive(true);
        // Without a record from Init the pattern fails and the mark stays hidden.
        _friendMark.SetActive(_friendData is { IsFriend: true });
    }

    public void ChangeActiveCellButton(bool isActive) => _thisButton.Interactable = isActive;

    public void ChangeActiveFriendPoint(bool isActive) => _friendPointParent.SetActive(isActive);

    public void TouchProfileButton() => Run(record => ProfileObject.Open(record.FriendId));

    public void TouchThisButton()
    {
        if (_thisButtonAction is not null)
        {
            SoundManager.PlaySe(SoundManager.SE.Tap);
            _thisButtonAction();
        }
    }

    public void TouchRemoveButton() => Run(RemoveButtonAction);

    public void TouchRequestButton() => Run(RequestButtonAction);

    public void TouchRequestCancelButton() => Run(RequestCancelButtonAction);

    public void TouchRequestRejectButton() => Run(RequestRejectButtonAction);

    public void TouchRequestApproveButton() => Run(RequestApproveButtonAction);

    /// <summary>
    /// Needs the record from Init; the null-forgiving operator does not check for it.
    /// </summary>
    public void TouchQuestSelect() => BattleDataController.Instance.SetBattleSupporter(_friendData!);

    // The icon and the title have long presses of their own, and pass a plain tap on to the cell.
    protected override void OnCreated()
    {
        _titleListCell.onClick = _ => TouchThisButton();
        foreach (var button in (Tolm.ButtonExtension[])[_thisButton, _buttonExtension])
        {
            // The buttons' own sound is off because TouchThisButton plays it, and only when there
            // is an action to run. Otherwise a tap without effect would still be heard.
            button.IsPlaySe = false;
            button.Clicked.Add(TouchThisButton);
            button.onLongPress.Add(ShowUnitDetail);
        }
    }

    /// <summary>
    /// Gives an empty text when the unit has no active skill, when its id is 0, or when the id has
    /// no row in the skill table; Init then shows the caption alone.
    /// </summary>
    private static string ActiveSkillEffect(FriendUnit unit) =>
        unit.ActiveSkill is { SkillId: not 0 } skill && ActiveSkills.Get(skill.SkillId) is { } row
            ? new SkillData(row, skill.Rank, skill.Level, iIsPassive: false).EffectText
            : "";

    /// <summary>
    /// Common path of the profile and action buttons: with no action set or no record yet, a tap
    /// neither sounds nor calls anything.
    /// </summary>
    private void Run(Action<FriendData>? action)
    {
        if (action is not null && _friendData is not null)
        {
            SoundManager.PlaySe(SoundManager.SE.Tap);
            action(_friendData);
        }
    }

    /// <summary>
    /// Does nothing until there is a record with a unit.
    /// </summary>
    private void ShowUnitDetail()
    {
        if (_friendData?.Unit is { } unit)
        {
            ModalCharaDetail.Open(new ModalCharaDetailMasterParam(
                UnitData.GetFriend(unit), unit.ActiveSkill, unit.PassiveSkill1, unit.PassiveSkill2, unit.PassiveSkill3));
        }
    }
}
