/*
 * Checks how UnitData turns master rows, user data, supporters and opponents into battle stats and
 * skills. The constructor fills the unit, enemy, vitality and skill tables that the tests share,
 * and a test then adds the user or battle state it needs before building a unit. That order
 * matters because a unit finds its skills through those tables and that state. Expected numbers
 * follow from the growth values and skill rows set up here.
 */
using Korvan.Api.Response;
using Korvan.AppBattle.Units;
using Korvan.Chara;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan.Tests.Data;

using Slot = UserUnitSkillData.eSlotType;

public sealed class UnitDataTests : DataFixture
{
    /// <summary>
    /// Friend and enemy rows share these values, so differences between their results come from the
    /// level rule and not from the data.
    /// </summary>
    private const string Growth = "'MaxHp':100,'LvupMaxHp':10.5,'Attack':20,'LvupAttack':0.7,'BaseAttack':5,'LvupBaseAttack':-0.05";

    public UnitDataTests()
    {
        Fill(Units.GetInstance(), "{'UnitId':1,'Rare':2,'AvoidanceRate':250," + Growth + "}");
        Fill(UnitEnemies.GetInstance(), "{'UnitId':200001,'Race1':3,'Race2':10,'ImageName':'200999'," + Growth + "}");
        // The two rates are weights: 3 and 1 split the hit points into 75% shown as health and 25%
        // shown as defence.
        Fill(UnitVitalityRates.GetInstance(), "{'UnitId':1,'HpRate':3,'DefenceRate':1}");
        Fill(ActiveSkills.GetInstance(), """
            {'SkillId':11,'Name':'炎','EffectText':'{0}%','EffectRate':1500,'LevelUpEffectRate':105,
             'ChargeTime':20000,'LevelUpChargeTime':700}
            """);
        Fill(PassiveSkills.GetInstance(), """
            {'SkillId':21},{'SkillId':22},{'SkillId':23,'EffectType':601,'EffectRate':1500,'EffectText':'{0}','BattleEffectText':'{0}'}
            """);
        Fill(Domain.MasterModel.UnitSkills.GetInstance(), """
            {'UnitId':1,'ActiveSkillId':11,'ActiveSkillRank':2,'PassiveSkillId1':21,'PassiveSkill1Rank':1,
             'PassiveSkillId2':22,'PassiveSkill2Rank':1,'PassiveSkillId3':23,'PassiveSkill3Rank':1}
            """);
    }

    /// <summary>
    /// Friends grow by level - 1 and fractions are cut: level 11 has 100 + 10 × 10.5 = 205 hit
    /// points and a base attack of 5 - 0.5, cut to 4. Level 60 is shown as 40, the cap without
    /// over-limit, yet its stats use 59 steps: 719.5 becomes 719.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 100, 20, 5)]
    [InlineData(11, 11, 205, 27, 4)]
    [InlineData(60, 40, 719, 61, 2)]
    public void StatsGrowInSinglePrecisionEvenPastTheCap(int level, int shownLevel, float hp, float attack, float baseAttack)
    {
        var unit = UnitData.GetFriend(1, level, iOverLimit: 0);

        Assert.Equal((shownLevel, hp, attack, baseAttack), (unit.Level, unit.MaxHp.Value, unit.Attack, unit.BaseAttack));
        Assert.Equal((hp * 0.75f, hp * 0.25f, 0.025f), (unit.MaxHp.DisplayValue, unit.Defence.DisplayValue, unit.AvoidanceRate));
    }

    [Fact]
    public void EnemiesAndBasesAreALevelAheadAndCompareByValue()
    {
        var row = UnitEnemies.Get(200001)!;
        // Enemies and bases grow by the full level. At level 1 the enemy has 100 + 10.5, cut to
        // 110, and at level 2 the base has 500 + 2 × 100 = 700.
        var enemy = new UnitData(row, 1, 30);
        var fort = new UnitData(new UnitBastions.Data { MaxHp = 500, LvupMaxHp = 100 }, 2);

        Assert.Equal((110, 0, 200001), (enemy.MaxHp.Value, enemy.Defence.DisplayValue, enemy.ImageUnitId));
        Assert.True(enemy is { IsBoss: true, IsEnemy: true });
        Assert.True(fort is { MaxHp.Value: 700, IsBastion: true, IsWall: false, IsEnemy: true });
        // The set keeps one entry only if both Equals and GetHashCode work by value. The last
        // argument takes part in the comparison, as 31 against 30 shows, while two allies built
        // from the same id stay distinct.
        Assert.Single(new HashSet<UnitData> { enemy, new(row, 1, 30) });
        Assert.NotEqual(enemy, new UnitData(row, 1, 31));
        Assert.NotEqual(UnitData.GetAlly(1), UnitData.GetAlly(1));
    }

    /// <summary>
    /// A cycle of 1.25 is rounded to 1.3, so 130 attack gives 100 damage per second. One of 0.04
    /// rounds to zero and is treated as 10 seconds, giving 13, and 12 is held to 9.99, giving
    /// 13.013. The speed fits 1000 minus 100 per second of cycle: 870, 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 870, 100)]
    [InlineData(0.04f, 0, 13)]
    [InlineData(12f, 1, 13.013f)]
    public void TheAttackCycleIsRoundedToTenthsAndClamped(float cycle, float speed, float damagePerSecond)
    {
        var unit = new UnitData { Attack = 130, AttackWait = cycle, AttackRange = 2, WalkSpeed = 3, MaxHp = new(50, 0.5f) };

        Assert.Equal(speed, unit.AttackTotalSpeed);
        Assert.Equal(80 + 2 * damagePerSecond, unit.Strength, tolerance: 0.01f);
    }

    [Fact]
    public void SlotsShowEverySkillButOnlyReleasedOnesFight()
    {
        // Skill 23 is released through its Status, 21 is known but not released, and 22 is not
        // among the user's skills. The list below follows the slots, not the order given here.
        Reflect("""
            'Units':[{'UnitId':1,'Level':1,'OverLimit':1}],
            'UnitPassiveSkills':[{'UnitId':1,'SkillId':23,'SkillRank':4,'SkillLevel':20,'Status':1},{'UnitId':1,'SkillId':21}]
            """);
        var unit = new UnitData(UnitList.Instance.GetUnit(1)!);
        var slots = unit.UserUnitSkillData!;

        Assert.Equal(50, unit.MaxLv);
        Assert.Null(unit.ReleasedActiveSkill);
        // No active skill was supplied, so rank 2 comes from the unit's skill row and the level is
        // 6. The effect is 1500 + 5 × 105 = 2025, shown as 20.25%.
        Assert.True(unit.GetActiveSkillData() is { Name: "炎Ⅱ", Level: 6, EffectText: "20.25%" });
        Assert.Equal([21, 23], slots.GetPassiveSkillDataList().Select(skill => skill.SkillId));
        var released = Assert.Single(unit.ReleasedPassiveSkills);
        Assert.Same(slots.GetSkillData(Slot.Passive3), released);
        Assert.True(released.IsRankMax() && released.IsLevelMax());
        // For this effect type the ordinary text prints the raw rate, while the battle text
        // divides it by 100.
        Assert.Equal(("1500", "15"), (released.GetEffectText(1), released.GetBattleEffectText(1)));
        // Charge time falls by 700 per level above the first: level 10 gives 20000 - 6300 = 13.7
        // seconds. Nothing stops it at zero, so level 41 gives -8.
        Assert.Equal(["13.7", "-8"], new[] { 10, 41 }.Select(unit.GetActiveSkillData()!.GetChargeTimeText));
    }

    [Fact]
    public void ASupporterFightsWithItsOwnersSkillsNotThePlayers()
    {
        // The player has skill 21 released for the same unit. It must not show up on the
        // supporter, whose own first passive is not released.
        Reflect("'UnitPassiveSkills':[{'UnitId':1,'SkillId':21,'Status':1}]");
        BattleDataController.Instance.SetBattleSupporter(Parse<FriendApiResponse.FriendApiResponseData.FriendData>("""
            {'Unit':{'UnitId':1,'ActiveSkill':{'Rank':3,'Level':12},'PassiveSkill1':{},'PassiveSkill3':{'Level':4,'IsReleaseSkill':true}}}
            """));

        // The constructor receives just a flag, so the supporter's skills have to be set on the
        // battle controller beforehand. Skill ids come from the unit's skill row, which is how the
        // third slot becomes 23.
        var unit = new UnitData(Units.Get(1), 10, 40, 0, iIsSupporter: true);

        Assert.True(unit is { IsSupporter: true, IsAlly: true, ReleasedActiveSkill: { SkillId: 11, Rank: 3, Level: 12 } });
        Assert.True(unit.ReleasedPassiveSkills is [{ SkillId: 23, Level: 4 }]);
    }

    [Fact]
    public void AnOpponentBringsItsOwnSkillsWhichSurviveASnapshot()
    {
        // The three places stand for the passive slots: an empty one, one not released and one
        // released. Only the last may reach the fight.
        Skill?[] passives = [null, new() { SkillId = 21 }, new() { SkillId = 22, SkillRank = 1, SkillLevel = 3, IsReleaseSkill = true }];
        var unit = new UnitData(new VsPlayerUnit(Units.Get(1), 10, 40, 4, new Skill { SkillRank = 3, SkillLevel = 12 }, passives));

        Assert.True(unit is { IsVsPlayer: true, IsEnemy: true, ReleasedActiveSkill: { SkillId: 11, Rank: 3, Level: 12 } });
        var saved = Assert.Single(unit.ReleasedPassiveSkills).GetInterruptData();
        // The snapshot stores ids and progress but no master data. IsPassive tells the restore
        // which skill table to search, and the lookup then yields the very row object held there.
        Assert.Equal("""{"SkillId":22,"SkillRank":1,"SkillLevel":3,"IsPassive":true}""", saved);
        Assert.Same(PassiveSkills.Get(22), SkillData.CreateFromJson(saved)?.SkillMaster);
    }
}
