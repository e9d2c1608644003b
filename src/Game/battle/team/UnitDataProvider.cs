/*
 * Gathers the unit records of a battle when it is constructed and afterwards only looks them up. A
 * guild battle fills the opponent's units, while a quest fills the stage's enemies, the supporter
 * and the base; the other side's lists stay empty or null. The Build methods return null for
 * whatever has no master or owned data, and the constructor filters those out of the lists. Walls
 * come last because they are derived from the finished records.
 */
using Korvan.Api.Response.Guild;
using Korvan.AppBattle.Skills;
using Korvan.AppBattle.Units;
using Korvan.Chara;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan.AppBattle;

using OwnedUnit = Domain.User.Unit;
using UnitTable = Domain.MasterModel.Units;

/// <summary>Builds the records of one battle, once, from the context and the player's data.</summary>
public sealed class UnitDataProvider : IUnitDataProvider
{
    private readonly List<UnitData> allies;
    private readonly List<UnitData> enemies = [];
    private readonly List<UnitData> vsPlayerUnits = [];
    private readonly UnitData? allyWall;
    private readonly UnitData? enemyWall;

    public UnitDataProvider()
    {
        var battle = BattleDataController.Instance;
        // Sorted by slot number because the order matters later: the first wall skill found
        // decides the wall's shape.
        allies = [.. LineUp.OrderBy(slot => slot.Key).Select(slot => BuildAlly(slot.Value)).OfType<UnitData>()];
        if (battle.IsPvP)
        {
            vsPlayerUnits = [.. (battle.GuildBattle.Opponent?.Team).InOrder().Select(BuildOpponent).OfType<UnitData>()];
        }
        else
        {
            // Rows that repeat an enemy id each get a record with their own level and drop cost,
            // and GetEnemy returns the first.
            enemies = [.. battle.StageEnemies.Select(BuildEnemy).OfType<UnitData>()];
            Supporter = BuildSupporter(battle.supporter);
            Bastion = BuildBastion(battle.Stage);
        }

        // Needs Supporter to be set already, since its wall skills count too. Coming after the
        // allies, it shapes the wall only when none of them has such a skill.
        allyWall = BuildWall(Supporter is null ? allies : [.. allies, Supporter], isAlly: true);
        // In a quest this list is empty, so there is no enemy wall.
        enemyWall = BuildWall(vsPlayerUnits, isAlly: false);
    }

    public UnitData? Supporter { get; }

    public UnitData? Bastion { get; }

    /// <summary>The unit id in each slot of the team that the player fields in this kind of battle.</summary>
    internal static Dictionary<int, int> LineUp =>
        BattleDataController.Instance.IsPvP ? GuildBattleTeam.Instance.Slot : TeamList.Instance.GetMainTeam()?.Slot ?? [];

    public UnitData? GetAlly(int unitId) => Find(allies, unitId);

    public UnitData? GetEnemy(int unitId) => Find(enemies, unitId);

    public UnitData? GetVsPalyerUnit(int unitId) => Find(vsPlayerUnits, unitId);

    public UnitData? GetWall(bool isAlly) => isAlly ? allyWall : enemyWall;

    /// <summary>
    /// Null when nothing matches, which callers treat as an empty slot or a missing record.
    /// </summary>
    private static UnitData? Find(List<UnitData> records, int unitId) => records.Find(record => record.UnitId == unitId);

    private static UnitData? BuildAlly(int unitId) =>
        unitId != OwnedUnit.EmptyUnitId && UnitList.Instance.GetUnit(unitId) is { } owned ? new UnitData(owned) : null;

    private static UnitData? BuildEnemy(StageEnemies.Data row) =>
        UnitEnemies.Get(row.EnemyId) is { } enemy ? new UnitData(enemy, row.EnemyLv, row.DropCost) : null;

    private static UnitData? BuildBastion(Stages.Data? stage) =>
        stage is { EnemyBaseId: not 0 } && UnitBastions.Get(stage.EnemyBaseId) is { } row ? new UnitData(row, stage.EnemyBaseLv) : null;

    private static UnitData? BuildSupporter(SupportUnit? lent) => lent is not null && UnitTable.Get(lent.UnitId) is { } row
        ? new UnitData(row, lent.UnitLevel, UnitTable.GetMaxLevel(lent.UnitId, lent.UnitOverLimit), lent.UnitOverLimit, iIsSupporter: true)
        : null;

    private static UnitData? BuildOpponent(ISlot? slot) => slot is not null && UnitTable.Get(slot.UnitId) is { } row
        ? new UnitData(new VsPlayerUnit(
            row, slot.Level, UnitTable.GetMaxLevel(slot.UnitId), OwnedUnit.MaxOverLimit, slot.ActiveSkill, slot.GetPassiveSkills()))
        : null;

    /// <summary>All of a side's wall skills raise one wall: the first gives it its shape, and each adds its hit points.</summary>
    private static UnitData? BuildWall(List<UnitData> side, bool isAlly)
    {
        // Only released passive skills count, in the order of the units.
        var skills = side
            .SelectMany(unit => unit.ReleasedPassiveSkills)
            .Where(skill => skill.SkillMaster.GetEffectType() == SkillEffectType.Wall)
            .ToList();
        // The count is checked first because an empty list has no first skill. Skills worth 3000
        // and 2000 give one wall of 5000 in the shape of the first; if that shape has no master
        // row, there is no wall at all.
        return skills.Count > 0 && UnitBastions.Get(skills[0].SkillMaster.GetTargetType3()) is { } shape
            ? new UnitData(shape, skills.Sum(skill => new SkillCalculator(skill.SkillMaster).GetEffectRawNumber(skill.SkillLevel)), isAlly)
            : null;
    }
}
