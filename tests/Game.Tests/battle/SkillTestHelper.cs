/*
 * Sets up the least that a skill test needs: an empty battle scene, a few rows of master data and
 * a locator with an updater and statistics. Derived tests create units and a skill with the Create
 * methods, then check selection with AssertTargets and strength with AssertDamage. The master data
 * must be in place before a unit is created, because the Create methods look up their rows there.
 */
using Korvan.AppBattle;
using Korvan.AppBattle.Skills;
using Korvan.AppBattle.Units;
using Korvan.Chara;
using Korvan.Domain.MasterModel;

namespace Korvan.Tests;

using Units = Domain.MasterModel.Units;
using UnitSkills = Domain.MasterModel.UnitSkills;

/// <summary>Three units, an enemy and a battle whose clock never runs, to try one skill on.</summary>
public abstract class SkillTestHelper : GameFixture
{
    protected const int Attack = 100;

    /// <summary>
    /// xUnit creates a new instance for each test, so the scene, master data and locator are set up
    /// afresh each time.
    /// </summary>
    protected SkillTestHelper() => InitSkillTest();

    protected static UnitBase CreateUnitBase(int unitId, int index, int slotNo) =>
        CreateAllUnitBase(new UnitData(Units.Get(unitId), iLevel: 1, iMaxLevel: 1, iOverLimit: 0), index, slotNo);

    /// <summary>
    /// Goes through VsPlayerUnit, which makes the unit an opponent in PvP, although its row comes
    /// from the same table as the player's units.
    /// </summary>
    protected static UnitBase CreatePvPUnitBase(int unitId, int index, int slotNo) =>
        CreateAllUnitBase(new UnitData(new VsPlayerUnit(Units.Get(unitId), 1, 10, 0, null, null)), index, slotNo);

    protected static UnitBase CreateEnemyBase(int unitId, int index, int slotNo) =>
        CreateAllUnitBase(new UnitData(UnitEnemies.Get(unitId)!, iLevel: 1, iDropCost: 5), index, slotNo);

    /// <summary>A passive skill of 10 %, cast from slot 1.</summary>
    protected static Skill CreateSkill(string name, int effectType, (int Side, int Selection, int Value) target, UnitBase? owner = null)
    {
        // An EffectRate of 1000 is 10 %, as rates count ten-thousandths.
        var row = new PassiveSkills.Data { SkillId = 1, Name = name, EffectType = effectType, EffectRate = 1000 };
        (row.TargetType1, row.TargetType2, row.TargetType3) = target;
        // Without an owner an empty UnitData is used, which is enough as long as the skill does
        // not select by Self.
        return Skill.Create(Affiliation.Ally, row, new SkillData(row, 1, 1, true), owner?.unitData ?? new UnitData(), iSortieId: 1)!;
    }

    /// <summary>
    /// Checks the selection in two ways, through the manager's list and through IsTarget on each
    /// unit, which have to agree. The order of expected counts too. The list is returned so that
    /// the test can hand it to Exec.
    /// </summary>
    protected static UnitBase[] AssertTargets(Skill skill, UnitBase[] among, UnitBase[] expected, UnitBase spared)
    {
        UnitBase[] targets = [.. SkillManager.GetTargetType2UnitList(among, skill)];
        Assert.True(targets.Length == expected.Length, "対象ユニットの数に問題あり");
        Assert.True(targets.SequenceEqual(expected), "攻撃ユニットが対象に入っているはず1");
        Assert.True(expected.All(skill.IsTarget), "攻撃ユニットが対象に入っているはず2");
        Assert.False(skill.IsTarget(spared), "通常の敵ユニットは対象に入ってないはず");
        return targets;
    }

    protected static void AssertDamage(float expected, UnitBase attacker, UnitBase defender, string why)
    {
        // Only calculates the damage and takes no hit points, so one pair can be measured before
        // and after the skill.
        var damage = attacker.GetDamageValue(defender);
        Assert.True(Math.Abs(damage - expected) < 0.001f, $"{why}: {damage}");
    }

    private static UnitBase CreateAllUnitBase(UnitData unitData, int index, int slotNo)
    {
        var unit = Templates.Require(UnitBase.UnitTemplate).Instantiate().Require<UnitBase>();
        unit.SetData(unitData, index, slotNo);
        return unit;
    }

    private static void SetMaster()
    {
        // Each unit has its own style and series, so a skill that asks for one of them matches a
        // single unit id.
        List<Units.Data> units =
        [
            new() { UnitId = 100, BattleStyle = 2, SeriesId = 0, Attack = Attack, MaxHp = 50 },
            new() { UnitId = 101, BattleStyle = 1, SeriesId = 1, Attack = Attack, MaxHp = 60 },
            new() { UnitId = 102, BattleStyle = 3, SeriesId = 2, Attack = 80, MaxHp = 70 },
        ];
        Units.GetInstance().Import(units, true);
        // Adds a row for each unit in the companion tables too, with nothing but the id set.
        UnitVitalityRates.GetInstance().Import(units.ConvertAll(unit => new UnitVitalityRates.Data { UnitId = unit.UnitId }), true);
        UnitSkills.GetInstance().Import(units.ConvertAll(unit => new UnitSkills.Data { UnitId = unit.UnitId }), true);
        UnitEnemies.GetInstance().Import([new() { UnitId = 200, Attack = 50, MaxHp = 100 }], true);
    }

    private static void SetLocator()
    {
        var locator = new Locator();
        locator.Register<IUpdater>(new Updater(() => false));
        locator.Register<IStatistics>(new Statistics());
    }

    /// <summary>
    /// The order counts: the templates of this assembly are registered before its scene is loaded,
    /// and the locator is created only once the battle scene is there.
    /// </summary>
    private void InitSkillTest()
    {
        Templates.Register(typeof(SkillTestHelper).Assembly);
        Scenes.Load("BattleTest");
        Driver.WaitForScene("BattleTest");
        SetMaster();
        SetLocator();
    }

    // The locator accepts any scene with "Battle" in its name.
    private static class EmptyScene
    {
        /// <summary>
        /// Found through the attribute, whose name must match the one given to Scenes.Load.
        /// </summary>
        [Scene("BattleTest")]
        private static Node Layout() => Ui.Canvas("Canvas");
    }
}
