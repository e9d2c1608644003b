/*
 * Runs one team's skills. Passive skills are executed at construction, or by Restore when a battle
 * is resumed; active ones wait as reservations on the slots' charges until Step picks them up.
 * Both routes create a Skill and pass it to ExecSkill, which applies it to the present targets and
 * keeps it in executedSkills if it lasts. That list is the shared state: spawning units draw their
 * effects from it, Step ages and ends its skills, and an interruption saves it.
 */
using Korvan.AppBattle.Skills.UI;
using Korvan.AppBattle.Units;
using Korvan.Chara;

namespace Korvan.AppBattle.Skills;

/// <summary>Turns a team's reservations into executions, one a frame, and keeps its lasting skills until they end.</summary>
public sealed partial class SkillManager : ISkillManager, IInterruptible
{
    private readonly Affiliation affiliation;
    private readonly IStatistics statistics;
    private readonly IBattleJudge judge;
    private readonly BattleCharaSkill[] _charges;
    private readonly List<Skill> executedSkills = [];
    private readonly Subject<Skill> addSkillSubject = new();
    private readonly Subject<Skill> removeSkillSubject = new();
    /// <summary>
    /// Saved with an interruption, so that a resumed battle knows whether the passive skills are
    /// already among its saved skills.
    /// </summary>
    private bool _isExecutedPassiveSkills;
    private ISkillAnimationPlayer? skillAnimationPlayer;

    public SkillManager(Affiliation affiliation, IStatistics statistics, IBattleJudge judge, ITeam team)
    {
        (this.affiliation, this.statistics, this.judge) = (affiliation, statistics, judge);
        _charges = [.. team.Charges()];
        // Both spawners are watched because a team's skill may act on either side; Skill.IsTarget
        // sorts out which units it reaches.
        UnitManager.WhenInitialized(units => units.AllySpawner.OnSpawned.Merge(units.EnemySpawner.OnSpawned).Subscribe(AddSkillToUnit));
        // In a resumed battle the passive skills are left to Restore; running them here too would
        // apply them twice.
        if (!BattleDataController.Instance.existsInterruption)
        {
            // If there is no unit manager yet the target list is empty, but lasting skills are
            // still kept and reach matching units as they spawn.
            ExecutePassiveSkills();
        }

        FrameSignal.Every("AppBattle.Skills.SkillManager", Step);
    }

    public IReadOnlyList<BattleCharaSkill> Skills => _charges;

    public Observable<Skill> OnAddSkill => addSkillSubject;

    public Observable<Skill> OnRemoveSkill => removeSkillSubject;

    public void SetSkillAnimationPlayer(ISkillAnimationPlayer? skillAnimationPlayer) => this.skillAnimationPlayer = skillAnimationPlayer;

    /// <summary>A unit's passive skills work only once its active skill is released.</summary>
    public void ExecutePassiveSkills()
    {
        foreach (var charge in _charges)
        {
            if (charge.UnitData is { } unit)
            {
                ExecPassiveSkill(unit, charge.SlotNo);
            }
        }

        _isExecutedPassiveSkills = true;
    }

    public void ExecPassiveSkill(UnitData iUnitData, int iSortieId) =>
        iUnitData.ReleasedPassiveSkills.ForEach(skill => ExecSkill(skill, iUnitData, iSortieId, isPassive: true));

    public bool ExecActiveSkill(UnitData iUnitData, int iSortieId) =>
        iUnitData.ReleasedActiveSkill is { } skill && ExecSkill(skill, iUnitData, iSortieId, isPassive: false);

    /// <summary>False when the effect type is not one that the battle executes.</summary>
    public bool ExecSkill(SkillData iSkillData, UnitData iUnitData, int iSortieId, bool isPassive)
    {
        if (Skill.Create(affiliation, iSkillData.SkillMaster, iSkillData, iUnitData, iSortieId) is not { } skill)
        {
            return false;
        }

        if (!isPassive)
        {
            SoundManager.Instance.SoundVoice.PlayBattleVoice(iUnitData.UnitId, SoundManager.BattleVoice.Skill);
            statistics.AddUsedSkill(iSkillData.SkillId);
            statistics.AddUsedUnitSkill(iUnitData.UnitId);
        }

        // With an animation player the effect waits for its callback, so a result of true means
        // that the skill was accepted, not that it has already acted.
        if (isPassive || skillAnimationPlayer is null)
        {
            ExecSkill(skill);
        }
        else
        {
            skillAnimationPlayer.Play(iUnitData.UnitId, skill, () => ExecSkill(skill));
        }

        return true;
    }

    public void ExecSkill(Skill iSkill)
    {
        // Targets are chosen here rather than when the skill was created, so units that die before
        // an animation's callback are not among them.
        iSkill.Exec(GetTargetUnitList(iSkill));
        if (iSkill.IsContinue)
        {
            executedSkills.Add(iSkill);
            addSkillSubject.OnNext(iSkill);
        }
    }

    public void AddSkillToUnit(UnitBase iUnit) => executedSkills.Where(skill => skill.IsTarget(iUnit)).ForEach(skill => skill.Exec(iUnit));

    public string MakeInterruption() => Json.Write(new Interruption
    {
        IsExecutedPassiveSkills = _isExecutedPassiveSkills,
        SkillJsons = [.. executedSkills.Select(skill => skill.MakeInterruption())],
    });

    /// <summary>Takes effect once the restored units are on the field.</summary>
    public void FromInterruption(string iJson) => UnitManager.WhenInitialized(_ => Restore(Json.Parse<Interruption>(iJson)));

    private void Restore(Interruption saved)
    {
        // Executing a charge-time reduction again empties the charge that was just restored.
        var savedCharges = _charges.Select(charge => charge.Timer).ToList();
        // Goes straight to the overload that applies a skill, so no voice, statistics or animation
        // is repeated. Entries that yield no skill are dropped.
        saved.SkillJsons.Select(Skill.FromInterruption).OfType<Skill>().ForEach(skill => ExecSkill(skill));
        // Matched by position, so the order of the charges must not change in between.
        _charges.ForEach((charge, i) => charge.Timer = savedCharges[i]);

        _isExecutedPassiveSkills = saved.IsExecutedPassiveSkills;
        // The save was made before the passive skills ran, so they are not among the restored ones
        // and are due now.
        if (!_isExecutedPassiveSkills)
        {
            ExecutePassiveSkills();
        }
    }

    private void Step()
    {
        // Outside a running battle, and once it is judged, reservations wait and the timers of
        // lasting skills stand still.
        if (BattleSceneManager.Instance is { IsUnderWay: true } && !judge.IsJudged)
        {
            ExecuteFirstReservation();
            executedSkills.ForEach(static skill => skill.Update(BattleDataController.GameDeltaTime));
            EndExpiredSkills();
        }
    }

    private void ExecuteFirstReservation()
    {
        foreach (var charge in _charges)
        {
            // A reserved slot that has no unit, or whose skill cannot be executed, keeps its
            // reservation and lets the next slot try in the same frame.
            if (charge.IsReservedExecuteForSkill() && charge.UnitData is { } unit && ExecActiveSkill(unit, charge.SlotNo))
            {
                charge.ResetSkill();
                return;
            }
        }
    }

    private void EndExpiredSkills()
    {
        // Searches afresh after each removal, since removing from the list while enumerating it
        // would throw.
        while (executedSkills.Find(static skill => skill.IsEndedSkill) is { } ended)
        {
            // Removed before it is ended, so that a unit spawned in response can no longer pick it
            // up.
            executedSkills.Remove(ended);
            // The units it was applied to are not recorded, so the whole side is passed, the dead
            // included.
            ended.End(GetTargetType1And3UnitList(ended));
            removeSkillSubject.OnNext(ended);
        }
    }

    internal sealed class Interruption
    {
        public bool IsExecutedPassiveSkills;
        public string[] SkillJsons = [];
    }
}
