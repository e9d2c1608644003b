using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Skills.UI;
using Korvan.AppBattle.Units;
using Korvan.Common.UI;

namespace Korvan.AppBattle.UI;

using ITeam = Units.ITeam;

/// <summary>A team slot at the foot of the screen. A tap sends its unit out, and an upward flick fires her skill.</summary>
public sealed partial class BattleCharaIcon : CharaIcon
{
    private const float ReadyRise = 30;

    private readonly Subject<Unit> _sortieFailed = new();
    private readonly Subject<Unit> _skillFailed = new();

    private Node _fillObject = null!;
    private Slider _coolTimeBar = null!;
    private Button _button = null!;
    private Text _costText = null!;
    private Node _veil = null!;
    private Node[] _trimmings = [];
    private Node _moveObject = null!;
    private Node _skillOkObject = null!;
    private CharaSkillGauge _skillGauge = null!;
    private BattleDragCell? _battleDragCell;

    public Observable<Unit> OnSortieFailed => _sortieFailed;

    public Observable<Unit> OnSkillFailed => _skillFailed;

    public Observable<Unit> OnClick => Observable.FromEvent(_button.Clicked.Add, _button.Clicked.Remove);

    /// <summary>False when automatic sortie has the slot; whether the unit can go is for the slot to decide.</summary>
    public static bool TrySortie(TeamUnit slot)
    {
        if (PlayModeConfig.IsAutoSortie)
        {
            return false;
        }

        slot.Sortie.SortieUnit();
        return true;
    }

    /// <summary>False when skills are automatic; whether the skill is charged is for the slot to decide.</summary>
    public static bool TrySkill(TeamUnit slot)
    {
        if (PlayModeConfig.IsAutoSkill)
        {
            return false;
        }

        slot.Skill?.SkillReservation();
        return true;
    }

    public void Initialize()
    {
        SetActiveFillObject(false);
        _skillOkObject.SetActive(false);
        _skillGauge.Node.SetActive(false);
        SetInteractableButton(false);
    }

    public override void SetEmptyData()
    {
        Initialize();
        ShowTrimmings(false);
        base.SetEmptyData();
    }

    public override void SetData()
    {
        Initialize();
        base.SetData();
        ShowTrimmings(true);
        _costText.Value = $"{UnitData?.Cost.ToStringComma()}pt";
        _battleDragCell = UnitData?.ReleasedActiveSkill is null ? null : _button.Node.GetOrAdd<BattleDragCell>();
    }

    public void SetSlotNo(int iSlotNo)
    {
        var slot = Locator.Current.Resolve<ITeam>(Affiliation.Ally).Slots.First(each => each.Index == iSlotNo);
        FollowSortie(slot);
        FollowSkill(slot);
    }

    public void UpdateCoolTime(float progress) => _coolTimeBar.Value = progress;

    public void SetActiveFillObject(bool isActive) => _fillObject.SetActive(isActive);

    /// <summary>A card that cannot be sent now lies under a veil, whatever the reason; an empty slot has no face to veil.</summary>
    public void SetInteractableButton(bool isInteractable)
    {
        _button.Interactable = isInteractable;
        _veil.SetActive(!isInteractable && UnitData is not null);
    }

    /// <summary>The cost turns rose while the side holds fewer points than it.</summary>
    public void SetAffordable(bool isAffordable) => _costText.Color = isAffordable ? Style.Title.Color : Palette.Rose;

    public void SetSkillChargeProgress(float normalized)
    {
        // Readiness is reported only when it changes, which is too late to show the first charge.
        _skillGauge.Node.SetActive(!_skillOkObject.ActiveSelf);
        _skillGauge.SetFillAmount(normalized);
    }

    public void SetActiveSkillObj(bool isActive)
    {
        _skillOkObject.SetActive(isActive);
        MyTween.Add(_moveObject, duration: 0.5f).Move2D(new Vector2(0, isActive ? ReadyRise : 0));
        _skillGauge.Node.SetActive(!isActive);
    }

    protected override void OnCreated() => SetInteractableButton(false);

    protected override void OnStart() =>
        Locator.Current.Resolve<IBattleJudge>().OnJudged.Subscribe(_ => SetInteractableButton(false)).AddTo(this);

    // The cost plate and the corner ornaments, which an empty slot goes without.
    private void ShowTrimmings(bool isShown) => Array.ForEach(_trimmings, part => part.SetActive(isShown));

    private void FollowSortie(TeamUnit slot)
    {
        var (sortie, judge) = (slot.Sortie, Locator.Current.Resolve<IBattleJudge>());
        sortie.OnUpdateCoolTimeProgress.Subscribe(progress =>
        {
            // A skill may shorten the cool-down at any time.
            _coolTimeBar.Max = sortie.ShortenReproductSpeed;
            UpdateCoolTime(progress);
        }).AddTo(this);
        sortie.OnChangeStateOverCoolTime.Subscribe(isOver => SetActiveFillObject(!isOver)).AddTo(this);

        // The tick that brings the verdict still reaches the slots after it.
        sortie.OnChangeStateCanSortie.Subscribe(canSortie =>
        {
            SetInteractableButton(canSortie && !judge.IsJudged);
            SetAffordable(sortie.IsReadyCost);
        }).AddTo(this);
        _coolTimeBar.Value = _coolTimeBar.Max = sortie.ShortenReproductSpeed;

        // No tick runs during the opening, and the card should look then as it will at the first.
        SetAffordable(sortie.IsReadyCost);
        OnClick.Where(_ => !TrySortie(slot)).Subscribe(_sortieFailed.OnNext).AddTo(this);
    }

    private void FollowSkill(TeamUnit slot)
    {
        if (slot.Skill is { } skill)
        {
            skill.OnChangeStateReadySkill.Subscribe(SetActiveSkillObj).AddTo(this);
            skill.OnUpdateChargeProgress.Subscribe(SetSkillChargeProgress).AddTo(this);
            if (skill.CanExecuteForSkill())
            {
                SetActiveSkillObj(true);
            }
            else if (skill.UnitData is not null)
            {
                SetSkillChargeProgress(skill.ChargeProgress);
            }

            _battleDragCell?.onFlick.Where(_ => !TrySkill(slot)).Subscribe(_skillFailed.OnNext).AddTo(this);
        }
    }
}
