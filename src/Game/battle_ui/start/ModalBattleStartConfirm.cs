/*
 * Fills the start confirmation for one stage and keeps the choices made in it. Open calls
 * Initialize, which stores the stage first because the later steps read it, then shows the stage,
 * play modes, boosts, team and supporter. OnStart adds subscriptions that keep the stamina and the
 * team current. Choices stay in the controls until UpdateGlobalData copies them to the static
 * configs on a start or a skip. The supporter lives in the shared BattleDataController, so
 * UpdateFriendIcon has to follow a change to it.
 */
using Korvan.AppBattle.Configs;
using Korvan.Chara;
using Korvan.Common.UI;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;
using Korvan.Team;

namespace Korvan.Modal;

using ItemId = Items.ItemId;
using TeamPager = Team.UI.TeamList;

/// <summary>The window before a quest battle, in which the team, the supporter, the boosts and the play modes are chosen.</summary>
public sealed partial class ModalBattleStartConfirm : ModalBase
{
    private Text _stageNumber = null!;
    private Text _stageName = null!;
    private Text _clearGoldTimeText = null!;
    private Text _clearSilverTimeText = null!;
    private Text _clearBronzeTimeText = null!;
    private Text _clearTimeText = null!;
    private Image _clearMedalImage = null!;
    private Item _skillChargeMaxItem = null!;
    private Item _doubleRewardItem = null!;
    private Item _powerUpItem = null!;
    private Item _battlePtBoostItem = null!;
    private CheckButton _battleSpeedCheckBox = null!;
    private CheckButton _autoModeCheckBox = null!;
    private CheckButton _skillAutoModeCheckBox = null!;
    private Text _useStaminaText = null!;
    private Text _heldStaminaText = null!;
    private TeamPager _teamList = null!;
    private CharaIcon _friendCharaIcon = null!;
    private Text _friendCaption = null!;
    private Text _friendLevel = null!;
    private TeamEditor _editor = null!;
    private Button _skipButton = null!;
    private Button _battleButton = null!;

    private Stages.Data m_stageData = null!;
    /// <summary>
    /// Written by ShowStage from the stage and compared with the player's stamina by
    /// IsEnoughStamina.
    /// </summary>
    private int m_costStamina;
    private OrderedDictionary<ItemId, Item> m_itemUseDic = [];

    private static BattleDataController Battle => BattleDataController.Instance;

    /// <summary>
    /// Evaluated afresh on each enumeration, so it reflects the marks at that moment. With PowerUp
    /// and SkillChargeMax marked it yields those two ids in that order, and with nothing marked it
    /// is empty.
    /// </summary>
    private IEnumerable<int> BoostItemIds => m_itemUseDic.Where(item => item.Value.IsUse).Select(item => (int)item.Key);

    /// <summary>
    /// Returns null when OpenOnce gives no window; the result window relies on this to know whether
    /// its button had any effect.
    /// </summary>
    public static ModalBattleStartConfirm? Open(Stages.Data stage)
    {
        var window = OpenOnce<ModalBattleStartConfirm>();
        window?.Initialize(stage);
        return window;
    }

    public void Initialize(Stages.Data stage)
    {
        m_stageData = stage;
        ShowStage();
        _battleSpeedCheckBox.SetIsChecked(PlayModeConfig.IsFastMode);
        _autoModeCheckBox.SetIsChecked(PlayModeConfig.IsAutoSortie);
        _skillAutoModeCheckBox.SetIsChecked(PlayModeConfig.IsAutoSkill);
        ShowBoostItems();
        // ValidStageRestriction puts its question to this list, so the list must know the stage's
        // restriction before a start is attempted.
        _teamList.SetRestrictionId(stage.RestrictionId);
        _teamList.Initialize();
        UpdateFriendIcon();
        // Without support the icon gets no action, and UpdateFriendIcon captions it as unable to
        // join.
        if (stage.IsSupport)
        {
            _friendCharaIcon.SetButtonAction(ChangeFriendSelectView);
        }
    }

    public bool ValidStageRestriction() => _teamList.ValidStageRestriction();

    /// <summary>
    /// Until this runs, toggled modes and boosts exist only in the controls, so closing the window
    /// without a start or a skip leaves the configs as they were.
    /// </summary>
    public void UpdateGlobalData()
    {
        ItemUsageConfig.IsUseSkillChargeMax = _skillChargeMaxItem.IsUse;
        ItemUsageConfig.IsUseDoubleReward = _doubleRewardItem.IsUse;
        ItemUsageConfig.IsUsePowerUp = _powerUpItem.IsUse;
        ItemUsageConfig.IsUseBattlePtBoost = _battlePtBoostItem.IsUse;
        PlayModeConfig.IsFastMode = _battleSpeedCheckBox.IsChecked;
        PlayModeConfig.IsAutoSortie = _autoModeCheckBox.IsChecked;
        PlayModeConfig.IsAutoSkill = _skillAutoModeCheckBox.IsChecked;
    }

    public void OnClickQuestInfo() => ModalQuestDetail.Open(m_stageData);

    public void OnClickTeamButton()
    {
        // An id that yields no team leaves the editor shut and the tutorial unshown.
        if (Domain.User.TeamList.Instance.GetTeam(_teamList.SelectTeamId) is { } team)
        {
            _editor.Open(team);
            PictureTutorialManager.DisplayTutorialAndSave(PictureTutorialManager.Timing.SceneTeam);
        }
    }

    public void ChangeFriendSelectView()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        if (m_stageData.IsSupport)
        {
            // A choice only redraws the icon, a reload comes back through this method, and a lack
            // of candidates ends in NotSupportUnit.
            ModalFriendSelect.Offer(
                m_stageData, onChange: UpdateFriendIcon, onReload: ChangeFriendSelectView, onNoCandidates: NotSupportUnit);
        }
    }

    public void UpdateFriendIcon()
    {
        // Without a supporter the unit is null, which also makes the level null. The caption is
        // then an invitation to tap if the stage allows support, or a refusal if not; with a
        // supporter it is empty.
        var unit = Battle.supporter is { } lent ? UnitData.GetFriend(lent.UnitId, lent.UnitLevel, lent.UnitOverLimit) : null;
        _friendCharaIcon.SetData(unit, iShowDetail: false);
        Kit.ShowLevel(_friendLevel, unit?.Level);
        _friendCaption.Value = unit is not null ? "" : m_stageData.IsSupport ? "タップで選択" : "参加できません";
    }

    public void NotSupportUnit()
    {
        // Reset before the icon is redrawn, since UpdateFriendIcon reads the supporter from the
        // controller and would otherwise show the old one.
        Battle.ResetBattleSupporter();
        UpdateFriendIcon();
        if (m_stageData.IsSupport)
        {
            ModalCommonMessage.Open("", "助っ人情報の取得に失敗しました。");
        }
    }

    protected override void OnStart()
    {
        // Passing the selected id keeps the same team in view while the list takes up what was
        // edited.
        _editor.Closed += () => _teamList.Initialize(_teamList.SelectTeamId);
        var player = UserAttribute.Instance;
        // A change of either value rewrites the text: 35 held of 120 reads 35/120. AddTo ends the
        // subscription together with this window.
        player.Stamina.CombineLatest(player.StaminaMax, (held, max) => $"{held.ToStringComma()}/{max.ToStringComma()}")
            .Subscribe(text => _heldStaminaText.Value = text).AddTo(this);
        PictureTutorialManager.DisplayTutorialAndSave(PictureTutorialManager.Timing.ModalBattleSetting);
    }

    private void ShowStage()
    {
        var stage = m_stageData;
        (_stageNumber.Value, _stageName.Value) = (stage.Number, stage.NameOnOneLine);
        // Only null means never cleared and shows dashes and no medal; a best time of 0 would
        // still count as a time.
        _clearTimeText.Value = stage.BestTime is { } best ? StageViews.Time(best) : "--:--";
        _clearMedalImage.Sprite = stage.BestTime is { } seconds ? stage.MedalFor(seconds) : null;
        stage.ShowMedalTimes(_clearGoldTimeText, _clearSilverTimeText, _clearBronzeTimeText);
        // Skipping is offered only on stages where the player already has the gold medal.
        _skipButton.Node.SetActive(stage.HasGoldMedal);
        m_costStamina = stage.StaminaCost;
        _useStaminaText.Value = m_costStamina.ToStringComma();
    }

    /// <summary>
    /// Runs again after a skip to show the counts then held. The dictionary is new but the four
    /// tiles are the same, so marks on items still in stock survive.
    /// </summary>
    private void ShowBoostItems()
    {
        m_itemUseDic = new()
        {
            [ItemId.PowerUp] = _powerUpItem,
            [ItemId.DoubleReward] = _doubleRewardItem,
            [ItemId.SkillChargeMax] = _skillChargeMaxItem,
            [ItemId.BattlePtBoost] = _battlePtBoostItem,
        };
        foreach (var (itemId, control) in m_itemUseDic)
        {
            control.Initialize(itemId);
        }
    }
}
