/*
 * Tries passive skills that depend on a unit's series or battle style. Each test creates units,
 * checks whom the skill selects, and compares the damage before and after Exec. The master data
 * comes from SkillTestHelper: units 100 and 101 both attack with 100, so a skill of 10 % gives 110
 * or 90.
 */
using Korvan.AppBattle.Skills;
using Korvan.Domain.MasterModel;

namespace Korvan.Tests;

public class SkillAttackDamageDownSeriesTest : SkillTestHelper
{
    [Fact]
    public void 特定シリーズの敵にのみ効果のあるダメージDownスキルのテスト()
    {
        var blocker = CreateUnitBase(101, 0, 1);
        // Unit 101 belongs to series 1 and unit 100 to series 0. The opponents are built as PvP
        // units, because an ordinary enemy such as 200 must be spared.
        var (otherSeries, attacker, enemy) = (CreatePvPUnitBase(100, 1, 2), CreatePvPUnitBase(101, 2, 3), CreateEnemyBase(200, 3, 4));
        var skill = CreateSkill(
            "防御タイプ攻撃ダウンスキル", SkillEffectType.AttackDamageDown, (SkillTarget.OpposingSide, SkillTarget.Series, 1), blocker);

        var targets = AssertTargets(skill, among: [otherSeries, attacker, enemy], expected: [attacker], spared: enemy);
        AssertDamage(Attack, attacker, blocker, "スキル付与前は攻撃力変わらない");
        skill.Exec(targets);
        AssertDamage(90, attacker, blocker, "スキル付与後は攻撃力がさがる");
    }
}

public class SkillAttackDamageUpSeriesTest : SkillTestHelper
{
    [Fact]
    public void SkillExecTest()
    {
        // Two units of series 1 surround one of series 0, so the selection has to skip one in the
        // middle.
        var (attacker, otherSeries, second) = (CreateUnitBase(101, 0, 1), CreateUnitBase(100, 1, 2), CreateUnitBase(101, 2, 3));
        var enemy = CreateEnemyBase(200, 3, 4);
        var skill = CreateSkill("防御タイプ攻撃アップスキル", SkillEffectType.AttackDamageUp, (SkillTarget.OwnSide, SkillTarget.Series, 1));

        var targets = AssertTargets(skill, among: [attacker, otherSeries, second, enemy], expected: [attacker, second], spared: enemy);
        AssertDamage(Attack, attacker, otherSeries, "スキル付与前は攻撃力変わらない");
        skill.Exec(targets);
        AssertDamage(110, attacker, otherSeries, "スキル付与後は攻撃力が上がる");
        // The series only decides who receives the bonus, not whom it works against.
        AssertDamage(110, attacker, enemy, "通常の敵相手にも攻撃力は上がったまま");
    }
}

public class SkillAttackParticularBattleStyleTest : SkillTestHelper
{
    [Fact]
    public void ExistSkillAttackParticularBattleStyle()
    {
        // Here the value 2 is the battle style of the defender, not of the receiver, which is
        // chosen by Self. Blocker 100 has style 2 and takes 110, while unit 101 has style 1 and
        // takes the plain 100.
        var (attacker, blocker, enemy) = (CreateUnitBase(100, 0, 1), CreateUnitBase(100, 1, 2), CreateEnemyBase(200, 2, 3));
        var skill = CreateSkill(
            "防御タイプ特攻スキル", SkillEffectType.AttackParticularBattleStyle, (SkillTarget.OwnSide, SkillTarget.Self, 2), attacker);
        Assert.True(skill is SkillAttackParticularBattleStyle, "スキル生成に問題あり");

        AssertTargets(skill, among: [attacker, blocker, enemy], expected: [attacker], spared: enemy);
        AssertDamage(Attack, attacker, blocker, "ダメージは設定と同じ");
        skill.Exec(attacker);
        AssertDamage(110, attacker, blocker, "ダメージはスキルで強化");
        AssertDamage(Attack, attacker, enemy, "通常の敵は特攻対象外");
        AssertDamage(Attack, attacker, CreateUnitBase(101, 2, 3), "ダメージはAttackから変わらないはず");
    }
}
