/*
 * Chooses the units that a skill acts on at the moment it is executed. The side comes first, then
 * the dead are dropped, then the skill's selection narrows what is left. The filters are lazy, and
 * GetTargetUnitList runs them once into a new list. Units that spawn later do not pass through
 * here but through Skill.IsTarget.
 */
using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.Skills;

using Candidates = IEnumerable<UnitBase>;

public sealed partial class SkillManager
{
    /// <summary>The living units that a skill acts on now, as a list of their own: its effect may kill them.</summary>
    public List<UnitBase> GetTargetUnitList(Skill iSkill) =>
        [.. GetTargetType2UnitList(GetTargetType1And3UnitList(iSkill).Where(unit => !unit.IsDead), iSkill)];

    /// <summary>Everything on the side that the skill acts on, bases and walls included.</summary>
    public static IReadOnlyList<UnitBase> GetTargetType1And3UnitList(Skill iSkill) =>
        UnitManager.Instance?.GetUnits(iSkill.TargetSide) ?? [];

    /// <summary>
    /// GetAmount is 0 for a skill that is not an active one, so a random or front-most selection
    /// then takes nobody.
    /// </summary>
    public static Candidates GetTargetType2UnitList(Candidates iUnitList, Skill iSkill) => iSkill.GetTargetType2 switch
    {
        SkillTarget.AtRandom => GetRandomList(iUnitList, iSkill.GetAmount),
        SkillTarget.FrontMost => GetTopList(iUnitList, iSkill),
        SkillTarget.Self => GetSelfUnitList(iUnitList, iSkill),
        SkillTarget.Group => GetSpecificCharaList(iUnitList, iSkill.GetTargetType3),
        SkillTarget.UnitId => GetSpecificUnitList(iUnitList, iSkill.GetTargetType3),
        SkillTarget.BattleStyle => GetSpecificBattleStyleList(iUnitList, iSkill.GetTargetType3),
        SkillTarget.Series => GetSpecificSeriesList(iUnitList, iSkill.GetTargetType3),
        _ => iUnitList,
    };

    // Ordered by the shared generator, which the seed controls.
    private static Candidates GetRandomList(Candidates units, int amount) => units.OrderBy(_ => Rng.Value).Take(amount);

    /// <summary>
    /// The slot is compared as well as the id, so the same unit fielded from another slot is left
    /// out.
    /// </summary>
    private static Candidates GetSelfUnitList(Candidates units, Skill skill) =>
        units.Where(unit => unit.unitData.UnitId == skill.SelfUnitId && unit.SlotNo == skill.GetSortie);

    private static Candidates GetSpecificCharaList(Candidates units, int groupId) => units.Where(unit => unit.unitData.GroupId == groupId);

    private static Candidates GetSpecificUnitList(Candidates units, int unitId) => units.Where(unit => unit.unitData.UnitId == unitId);

    /// <summary>
    /// Units without a playable row report None as their style; without the first test, a skill
    /// whose number is None would select them all.
    /// </summary>
    private static Candidates GetSpecificBattleStyleList(Candidates units, int style) =>
        units.Where(unit => style != SkillTarget.None && SkillTarget.BattleStyleOf(unit.unitData) == style);

    private static Candidates GetSpecificSeriesList(Candidates units, int series) =>
        units.Where(unit => series != SkillTarget.None && SkillTarget.SeriesOf(unit.unitData) == series);

    private static Candidates GetTopList(Candidates units, Skill skill)
    {
        // True when the targets are allies, who start at the left: an ally acting on its own side,
        // or an enemy acting on the opposing one.
        var advancesRight = (skill.Affiliation == Affiliation.Ally) == (skill.GetTargetType1 == SkillTarget.OwnSide);
        // The foremost ally has the largest front point, hence the minus sign: allies at 300 and
        // 500 sort as -500, -300, so 500 comes first. For enemies the smallest comes first.
        return units.OrderBy(unit => advancesRight ? -unit.GetFrontPoint() : unit.GetFrontPoint()).Take(skill.GetAmount);
    }
}
