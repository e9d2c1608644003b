/*
 * Runs the team scene as three panels, of which ShowPanel keeps one active. OnStart connects the
 * pager and the unit list, which know nothing of each other here, and opens the top panel. Tapping
 * a slot stores it and opens the list to pick for it; a confirmed pick changes the team view and
 * returns to the pager. The list also serves enhancing and browsing, so its current type decides
 * what a tap and the back button do.
 */
using Korvan.Chara;
using Korvan.Common.UI;
using Korvan.CommonSceneManager;
using Korvan.Modal;

namespace Korvan.Team;

/// <summary>The scene in which the player arranges teams and picks units to enhance.</summary>
public sealed partial class TeamSceneManager : AbstractSceneManager
{
    /// <summary>
    /// Filled in OnStart, before the first ShowPanel; a panel that is not in it would never be
    /// switched.
    /// </summary>
    private Dictionary<DispType, Node> _panelObjDic = [];
    private Node _teamTopPanel = null!;
    private Node _teamListPanel = null!;
    private Node _unitListPanel = null!;
    private Node _globalHeader = null!;
    private Node _globalMenuList = null!;
    private Node _titleBar = null!;
    private Text _titleText = null!;
    private Image _leaderImage = null!;
    private TeamList _teamList = null!;
    private UnitList _unitList = null!;
    private DispType _currentDispType;
    private UnitListType _currentUnitListType;
    private int _beforeTeamId;
    private int _beforeSlotIndex;
    /// <summary>
    /// Null until SetBeforeUnit runs. ChangeUnit and the list for picking both read the slot, so a
    /// slot must have been chosen first.
    /// </summary>
    private UnitSlot _beforeUnitSlot = null!;

    /// <summary>The top panel, the team pager and the unit list.</summary>
    public enum DispType
    {
        キャラトップ,
        チーム編成,
        キャラ一覧,
    }

    /// <summary>What the unit list is open for: filling a slot, enhancing or browsing.</summary>
    public enum UnitListType
    {
        /// <summary>
        /// The names of the other two members appear on screen as the list's title, so renaming
        /// them changes the text; this one is shown as キャラ選択 instead.
        /// </summary>
        チーム編成,
        キャラ強化,
        キャラ一覧,
    }

    private bool IsPickingForSlot => _currentUnitListType == UnitListType.チーム編成;

    /// <summary>True when the scene must not be left yet, because the question about unsaved edits has just opened.</summary>
    public bool CheckNeedToSave(Action? leave = null) => _teamList.CheckNeedToSave(leave);

    public void TouchShowTeamListPanel()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        // Coming from the top panel starts from the saved teams. Returning from the unit list
        // skips this step, which is why a unit just swapped in stays.
        _teamList.UpdateUnitStatus();
        ShowTeamListPanel();
    }

    public void TouchShowGrowUnitListPanel()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        ShowUnitListPanel(UnitListType.キャラ強化);
    }

    public void TouchShowDispUnitListPanel()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        ShowUnitListPanel(UnitListType.キャラ一覧);
    }

    public void TouchBackShowTeamTopPanel()
    {
        SoundManager.PlaySe(SoundManager.SE.NoCancel);
        ShowTopPanel();
    }

    public void ShowUnitListPanel() => ShowUnitListPanel(UnitListType.チーム編成);

    /// <summary>
    /// Keeps the tapped slot while the list is open, since the later pick brings only the new unit.
    /// </summary>
    public void SetBeforeUnit(int beforeTeamId, int beforeSlotIndex, UnitSlot beforeUnitSlot)
    {
        Debug.Log($"Set Before TeamId:{beforeTeamId} SlotIndex:{beforeSlotIndex} UnitId:{beforeUnitSlot.UnitId}");
        (_beforeTeamId, _beforeSlotIndex, _beforeUnitSlot) = (beforeTeamId, beforeSlotIndex, beforeUnitSlot);
    }

    public void ChangeUnit(int afterUnitId)
    {
        // Changes only the team view; saving is left to the question asked on leaving the team.
        _teamList.ChangeUnit(_beforeTeamId, _beforeSlotIndex, _beforeUnitSlot.UnitId, afterUnitId);
        ShowTeamListPanel();
    }

    protected override void OnStart()
    {
        _panelObjDic = new()
        {
            [DispType.キャラトップ] = _teamTopPanel,
            [DispType.チーム編成] = _teamListPanel,
            [DispType.キャラ一覧] = _unitListPanel,
        };

        // These subscriptions must come before Init, which announces the first page's slots;
        // otherwise the unit list would miss them until a page is turned.
        _teamList.onInitializeUnitSlotSubject.Subscribe(_unitList.SetTeamSlot).AddTo(this);
        _teamList.onClickUnitSlot.Subscribe(tap => OnClickUnitSlot(tap.Team, tap.Slot)).AddTo(this);
        _teamList.onLongPressUnitSlot.Subscribe(press => TeamEditing.ShowDetail(press.Slot.ToUnitData())).AddTo(this);
        _unitList.onClickChara.Subscribe(OnClickListChara).AddTo(this);
        _unitList.onLongPressChara.Subscribe(TeamEditing.ShowDetail).AddTo(this);
        _unitList.onClickRemove.Subscribe(_ => OnClickListRemoveButton()).AddTo(this);
        _teamList.Init();
        ShowTopPanel();
    }

    private void OnClickUnitSlot(Team team, UnitSlot slot)
    {
        SetBeforeUnit(team.TeamId, slot.SlotIndex, slot);
        ShowUnitListPanel();
    }

    private void OnClickListChara(UnitData unit)
    {
        if (IsPickingForSlot)
        {
            AskToChange(unit);
        }
        else
        {
            // Enhancing and browsing open the same window, and both hand it the method that shows
            // the browsing list.
            ModalCharaEnhancement.Open(new ModalCharaEnhancement.Data(unit.UnitId), TouchShowDispUnitListPanel);
        }
    }

    private void OnClickListRemoveButton()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        // A blank unit stands for an empty slot, so removal takes the same path of question and
        // change as a swap.
        AskToChange(new UnitData());
    }

    private void AskToChange(UnitData unit) => TeamEditing.AskToChange(_beforeUnitSlot, unit, () => ChangeUnit(unit.UnitId));

    // Only the team panel holds edits, so only leaving it asks about them.
    private void OnClickListBackButton()
    {
        SoundManager.PlaySe(SoundManager.SE.NoCancel);
        if (_currentDispType == DispType.チーム編成)
        {
            // False means nothing is unsaved, so the top panel opens at once. True means the
            // question is open, and the top panel follows only after a successful save.
            if (!CheckNeedToSave(leave: ShowTopPanel))
            {
                ShowTopPanel();
            }
        }
        else if (IsPickingForSlot)
        {
            // Goes back without refreshing, so the team's unsaved edits are kept.
            ShowTeamListPanel();
        }
        else
        {
            ShowTopPanel();
        }
    }

    private void ShowTopPanel()
    {
        ShowPanel(DispType.キャラトップ, title: "");
        // Without a leader id above 0 the picture is left as it is.
        if (StageViews.LeaderId is > 0 and var leader)
        {
            AsyncSpriteLoadHelper.AsyncGetCharaBustUpNewSprite(leader, _leaderImage);
        }
    }

    private void ShowTeamListPanel()
    {
        ShowPanel(DispType.チーム編成, nameof(DispType.チーム編成));
        PictureTutorialManager.DisplayTutorialAndSave(PictureTutorialManager.Timing.SceneTeam);
    }

    private void ShowUnitListPanel(UnitListType type)
    {
        // Must be set before the title is chosen, because IsPickingForSlot reads it.
        _currentUnitListType = type;
        ShowPanel(DispType.キャラ一覧, IsPickingForSlot ? "キャラ選択" : $"{type}");
        if (IsPickingForSlot)
        {
            // The list is told whether the current team is down to one unit, along with the slot
            // being filled.
            _unitList.ShowUnitsFor(_beforeUnitSlot, _teamList.HasOnlyOneUnit());
        }
        else
        {
            _unitList.ShowUnits(isShowRemoveButton: false);
        }
    }

    /// <summary>
    /// The global header and menu show only on the top panel, and the title bar with its back
    /// button only on the others, so the two never appear together.
    /// </summary>
    private void ShowPanel(DispType type, string title)
    {
        _currentDispType = type;
        foreach (var (key, panel) in _panelObjDic)
        {
            panel.SetActive(key == type);
        }

        var isTop = type == DispType.キャラトップ;
        _globalHeader.SetActive(isTop);
        _globalMenuList.SetActive(isTop);
        _titleBar.SetActive(!isTop);
        _titleText.Value = title;
    }
}
