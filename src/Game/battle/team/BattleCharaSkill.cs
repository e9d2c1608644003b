/*
 * Charges the active skill of one slot and tells listeners about its progress and readiness. The
 * constructor registers Charge with the frame signal, and Charge adds game time to Timer until the
 * skill is ready. SkillReservation then sets a flag that holds until ResetSkill empties the charge
 * or Continue fills it. Timer and ShortenSkillChargeTime together decide progress and readiness,
 * so a change to either one changes both.
 */
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Skills;
using Korvan.Chara;

namespace Korvan.AppBattle;

/// <summary>The charge of a slot's active skill. Until that skill is released it holds no unit and never gets ready.</summary>
public sealed class BattleCharaSkill
{
    public const int EmptyUnitId = -1;

    private readonly Subject<bool> changeStateReadySkill = new();
    private readonly Subject<float> updateChargeProgressSubject = new();
    private readonly IBattleJudge judge = Locator.Current.Resolve<IBattleJudge>();
    /// <summary>
    /// Null until a reduction is made; until then the full charge time applies.
    /// </summary>
    private float? _shortenSkillChargetTime;
    private bool _IsExecReserved;
    private bool prevIsReady;

    public BattleCharaSkill(UnitData? unitData, int slotNo)
    {
        // Without a released skill nothing is subscribed, so UnitData stays null, Charge never
        // runs and CanExecuteForSkill stays false.
        if (unitData?.ReleasedActiveSkill is not { } skill)
        {
            return;
        }

        (UnitData, SlotNo) = (unitData, slotNo);
        // Must be set before Timer, because StartingCharge may read the charge time through
        // ShortenSkillChargeTime.
        SkillChargeTime = new SkillCalculator(skill.SkillMaster).GetChargeTimeSecond(skill.SkillLevel);
        Timer = StartingCharge;
        judge.OnContinue.Subscribe(_ => Continue());
        FrameSignal.Every("AppBattle.BattleCharaSkill", Charge);
    }

    public BattleCharaSkill(string json)
        : this(Json.Parse<Interruption>(json))
    {
    }

    private BattleCharaSkill(Interruption saved)
        : this(SavedUnit(saved), saved.SlotNo)
    {
        // The saved unit may not be found or may have no released skill. The object then stays
        // empty, and the saved times are left out.
        if (UnitData is not null)
        {
            // Overwrites what the other constructor worked out from the skill's level, so the
            // charge goes on with the saved length and progress.
            SkillChargeTime = saved.SkillChargeTime;
            Timer = saved.Timer;
        }
    }

    public UnitData? UnitData { get; }

    public int SlotNo { get; }

    /// <summary>The seconds that a charge takes at the skill's level.</summary>
    public float SkillChargeTime { get; }

    /// <summary>The seconds that a charge takes after reductions. With none left, the skill is always charged.</summary>
    public float ShortenSkillChargeTime
    {
        get => _shortenSkillChargetTime ?? SkillChargeTime;
        // Stops at 0, so reductions that add up to more than the whole charge time cannot make it
        // negative.
        set => _shortenSkillChargetTime = Math.Max(0, value);
    }

    /// <summary>The game seconds charged so far.</summary>
    public float Timer
    {
        get;
        set
        {
            field = value;
            // Each assignment publishes, including resets and refills, so listeners need no other
            // signal to redraw the progress.
            updateChargeProgressSubject.OnNext(ChargeProgress);
        }
    }

    /// <summary>0 when empty, 1 or a little more when charged.</summary>
    public float ChargeProgress => UnitData is null ? 0 : ShortenSkillChargeTime > 0 ? Timer / ShortenSkillChargeTime : 1;

    public Observable<bool> OnChangeStateReadySkill => changeStateReadySkill;

    public Observable<float> OnUpdateChargeProgress => updateChargeProgressSubject;

    private float StartingCharge => ItemUsageConfig.IsUseSkillChargeMax ? ShortenSkillChargeTime : 0;

    public bool CanExecuteForSkill() => UnitData is not null && Timer >= ShortenSkillChargeTime;

    public bool IsReservedExecuteForSkill() => _IsExecReserved;

    /// <summary>Marks a charged skill for the skill manager to execute.</summary>
    public void SkillReservation() => _IsExecReserved |= CanExecuteForSkill();

    /// <summary>Takes a share of the unshortened time off, and starts the charge again.</summary>
    public void ReduceChargeTime(float rate)
    {
        // The share is of the full time, so reductions add up rather than compound: at 20 seconds,
        // a rate of 0.3 gives 14, and a second one gives 8.
        ShortenSkillChargeTime -= SkillChargeTime * rate;
        Timer = StartingCharge;
    }

    /// <summary>
    /// Fills the charge and drops the reservation, so a skill that was reserved before the continue
    /// has to be reserved again.
    /// </summary>
    public void Continue() => (Timer, _IsExecReserved) = (ShortenSkillChargeTime, false);

    public void ResetSkill() => (Timer, _IsExecReserved) = (0, false);

    public string MakeInterruption() => Json.Write(new Interruption
    {
        UnitId = UnitData?.UnitId ?? EmptyUnitId,
        Level = UnitData?.Level ?? 0,
        SlotNo = SlotNo,
        SkillChargeTime = SkillChargeTime,
        Timer = Timer,
        IsSupporter = UnitData?.IsSupporter ?? false,
    });

    private static UnitData? SavedUnit(Interruption saved)
    {
        // The flag decides, not the id, since the supporter may share its id with a team member.
        // The id of an empty slot finds no record.
        var provider = Locator.Current.Resolve<IUnitDataProvider>();
        return saved.IsSupporter ? provider.Supporter : provider.GetAlly(saved.UnitId);
    }

    private void Charge()
    {
        // Charging and readiness events both stop while the battle is not under way or is already
        // judged.
        if (BattleSceneManager.Instance is not { IsUnderWay: true } || judge.IsJudged)
        {
            return;
        }

        // Readiness is read before time is added, so the step that completes a charge is announced
        // on the next call. As prevIsReady starts false, a skill that starts charged is announced
        // on the first call that gets this far.
        var isReady = CanExecuteForSkill();
        if (isReady != prevIsReady)
        {
            prevIsReady = isReady;
            changeStateReadySkill.OnNext(isReady);
        }

        // Time stops once the skill is ready, so Timer passes the end by less than one step: 13.99
        // plus 0.02 stays at 14.01 of 14.
        if (!isReady && !_IsExecReserved && !TutorialSystem.Instance.IsPlaying())
        {
            Timer += BattleDataController.GameDeltaTime;
        }
    }

    internal sealed class Interruption
    {
        public int UnitId;
        public int Level;
        public int SlotNo;
        public float SkillChargeTime;
        public float Timer;
        public bool IsSupporter;
    }
}
