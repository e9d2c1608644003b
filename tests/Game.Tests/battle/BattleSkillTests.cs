/*
 * Executes skills on dummy units and checks their strength, duration and choice of targets, as
 * well as guild battle scaling, charging and the queue of reserved skills. Most tests place units
 * with Put, run a skill row through Cast and read the units' values directly. Cast's skills last
 * 0.3 seconds, so Run(0.4f) outlasts them. The expected numbers rest on dummies with 1000 hit
 * points and an attack of 100.
 */
using Korvan.AppBattle;
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Skills;
using Korvan.AppBattle.Units;
using Korvan.Chara;
using Korvan.Domain.MasterModel;
using Korvan.Driver;
using R3;
using static Korvan.AppBattle.Skills.SkillEffectType;
using static Korvan.AppBattle.Skills.SkillTarget;

namespace Korvan.Tests;

public sealed class BattleSkillTests : BattleFixture
{
    /// <summary>
    /// Goes into TargetType2 and takes a whole side, including units that spawn while the skill
    /// lasts.
    /// </summary>
    private const int Everyone = 3;

    [Fact]
    public void EachEffectChangesWhatItShouldAndTheLastingOnesWearOff()
    {
        StartArena();
        var (sortie, charge) = (Slot(1).Sortie, Slot(1).Skill!);
        // The Read functions below capture these variables, not their values, so they see the pair
        // that the loop has placed for the current row.
        UnitBase ally = null!, enemy = null!;
        // Refills the defender first, so that earlier damage cannot cut the blow short, and
        // returns the hit points lost. It overwrites the defender's Hp.
        float Blow(UnitBase attacker, UnitBase defender)
        {
            defender.Hp = 1000;
            defender.Damage(attacker, 1);
            return 1000 - defender.Hp;
        }

        (int Type, int Side, float Rate, Func<float> Read, float During, float After)[] effects =
        [
            (Damage, OpposingSide, 2, () => enemy.Hp, 300, 300),
            (DamageKnockback, OpposingSide, 2, () => enemy.IsActive ? 0 : enemy.Hp, 300, 300),
            (AttackDamageUp, OwnSide, 0.2f, () => Blow(ally, enemy), 120, 100),
            (HpUp, OwnSide, 0.2f, () => ally.MaxHp + ally.Hp, 1200 + 700, 1000 + 700),
            (MoveSpeedUp, OwnSide, 0.5f, () => ally.GetMoveSpeed(), 15, 10),
            (AttackSpeedUp, OwnSide, 0.3f, () => ally.GetAttackWaitTime(), 0.7f, 1),
            (AttackRangeUp, OwnSide, 0.5f, () => ally.GetAttackRange(), 300, 200),
            (ExpUp, OwnSide, 0.2f, () => Counts.ExpUpRate, 20, 20),
            (AvoidanceUp, OwnSide, 0.5f, () => ally.GetAvoidanceRate(), 0.5f, 0),
            (KnockbackProbabilityDown, OwnSide, 1, () => enemy.IsKnockbacked(ally) ? 1 : 0, 1, 0),
            (ReduceChargeTime, OwnSide, 0.25f, () => charge.ShortenSkillChargeTime / charge.SkillChargeTime, 0.75f, 0.75f),
            (ReduceCoolTime, OwnSide, 0.3f, () => sortie.ShortenReproductSpeed / sortie.UnitData!.ReproductSpeed, 0.7f, 0.7f),
            (DefenseDamageDown, OwnSide, 0.1f, () => Blow(enemy, ally), 90, 100),
            (AttackDamageUpGuildBattle, OwnSide, 0.1f, () => Blow(ally, enemy), 110, 100),
            (HpUpGuildBattle, OwnSide, 0.1f, () => ally.MaxHp, 1100, 1100),
            (AttackDamageDown, OpposingSide, 1.5f, () => Blow(enemy, ally), 1, 100),
            (MoveSpeedDown, OpposingSide, 1.2f, () => enemy.GetMoveSpeed(), 0, -10),
            (AttackSpeedDown, OpposingSide, 0.3f, () => enemy.GetAttackWaitTime(), 1.3f, 1),
            (UnitHpRecover, OwnSide, 0.3f, () => ally.Hp, 800, 800),
            (BastionHpRecover, OwnSide, 0.6f, () => ally.Hp, 1000, 1000),
            (AttackParticularBattleStyle, OwnSide, 0.5f, () => Blow(ally, enemy), 150, 100),
            (Fatal, OwnSide, 1, () => ally.IsFatalAttack() ? 1 : 0, 1, 0),
        ];
        // Rates above 1 test the lower limits: AttackDamageDown at 1.5 still leaves a blow of 1,
        // and MoveSpeedDown at 1.2 stops the enemy at 0 instead of turning it round.
        // DamageKnockback reads 0 while the enemy is active, so 300 proves both the damage and the
        // knock-back.
        foreach (var (type, side, rate, read, during, after) in effects)
        {
            // Removes the previous row's units, whose hit points and bonuses would distort this
            // row.
            Field.ResetSpawnedUnits();
            (ally, enemy) = (Put(Dummy(isAlly: true, speed: 10), 500, slot: 1), Put(Dummy(isAlly: false, speed: 10), 1500));
            // Starting at half leaves room both ways. Damage at rate 2 takes 200 and leaves 300.
            // HpUp at 0.2 gives 1200 and 700, of which only the maximum falls back. UnitHpRecover
            // at 0.3 adds 300 for 800, while BastionHpRecover at 0.6 would reach 1100 and stops at
            // 1000.
            ally.Hp = enemy.Hp = 500;

            Cast(type, rate, side, parameter: None);
            // The type is part of both tuples only so that a failure names its row. Rounding
            // absorbs float error.
            Assert.Equal((type, during), (type, MathF.Round(read(), 3)));
            Run(0.4f);
            Assert.Equal((type, after), (type, MathF.Round(read(), 3)));
        }
    }

    [Fact]
    public void KnockBackResistanceAndRaceBonusesWeighBothUnits()
    {
        StartArena();
        var (ally, enemy) = (Put(Dummy(isAlly: true), 500), Put(Dummy(isAlly: false), 1500));
        // The two rates of 1 cancel out, so the enemy is not knocked back.
        Cast(KnockbackProbabilityDown, 1, OwnSide);
        Cast(KnockbackProbabilityUp, 1, OpposingSide);
        foreach (var race in new[] { 3, 2, 0 })
        {
            // Of these three bonuses of 25 % just one may count against this enemy: 100 + 25 =
            // 125, not 150 or 175.
            var row = new PassiveSkills.Data { EffectType = AttackParticularRace, EffectRate = 2500, TargetRace = race };
            Skills().ExecSkill(new SkillData(row, 1, 1, iIsPassive: true), ally.unitData, 1, isPassive: true);
        }

        Assert.False(enemy.IsKnockbacked(ally));
        Assert.Equal(125, ally.GetDamageValue(enemy));
    }

    [Fact]
    public void EachSelectionTakesItsUnitsNowAndThoseThatSpawnLater()
    {
        StartArena();

        // a: the owner; b: the same unit from the supporter's slot; c: her other costume; d: a ranged unit of series 2; x, y: enemies.
        (char Name, int UnitId, int Slot, float X)[] cast =
        [
            ('a', Seldi, 1, 500), ('b', Seldi, 6, 700), ('c', 101002, 2, 400), ('d', 102002, 3, 600),
            ('x', Jelly, 0, 1500), ('y', Jelly, 0, 1400),
        ];
        (int Side, int Selection, int Parameter, string Now, string Later)[] selections =
        [
            (OwnSide, Everyone, 0, "abcd", "abcd"),
            (OpposingSide, Everyone, 0, "xy", "xy"),
            (OpposingSide, AtRandom, 3, "xy", ""),
            (OwnSide, FrontMost, 2, "bd", ""),
            (OpposingSide, FrontMost, 1, "y", ""),
            (OwnSide, Self, 0, "a", "a"),
            (OwnSide, Group, 101, "abc", "abc"),
            (OwnSide, UnitId, Seldi, "ab", "ab"),
            (OwnSide, BattleStyle, 4, "d", "d"),
            (OwnSide, Series, 1, "abc", "abc"),
            (OpposingSide, BattleStyle, None, "", "xy"),
        ];
        // A slot above 0 makes a unit an ally. The list keeps the order of cast, by which Raised
        // matches units to names.
        List<UnitBase> SpawnAll() => [.. cast.Select(unit => Put(Dummy(unit.Slot > 0, unit.UnitId), unit.X, unit.Slot))];
        // Dummies start with a maximum of 1000, so a higher one shows that HpUp reached the unit.
        string Raised(List<UnitBase> units) => string.Concat(cast.Where((_, i) => units[i].MaxHp > 1000).Select(unit => unit.Name));

        foreach (var (side, selection, parameter, now, later) in selections)
        {
            Field.ResetSpawnedUnits();
            var present = SpawnAll();
            Cast(HpUp, 0.1f, side, selection, parameter);

            // The arguments are evaluated from left to right: the units already present are read
            // first, then a second set spawns while the skill still lasts. Selections limited to a
            // number, such as FrontMost, take none of the later ones. FrontMost with 2 picks b at
            // 700 and d at 600, and for the enemies y at 1400 is ahead of x.
            Assert.Equal((side, selection, now, later), (side, selection, Raised(present), Raised(SpawnAll())));
            // Lets the skill run out, or it would also raise the next row's units.
            Run(0.4f);
        }
    }

    [Fact]
    public void InAGuildBattleDamageSkillsShrinkAndGuildSkillsGrow()
    {
        StartGuildBattle([new(Seldi)], new Fighter(Nerka));
        var (front, rear, enemy) = (Put(Dummy(isAlly: true), 600), Put(Dummy(isAlly: true), 500), Put(Dummy(isAlly: false), 1500));

        Cast(HpUpGuildBattle, 0.1f, OwnSide);
        Cast(AttackDamageUpGuildBattle, 0.1f, OwnSide);
        // Cast by the enemy, so the opposing side is the allies and only the front one is hit.
        Cast(Damage, 2, OpposingSide, FrontMost, 1, by: Affiliation.Enemy);

        // The bonuses of 10 % count as 50 %, giving 1500 hit points and 150 damage. The skill
        // damage of 200 shrinks to 20, hence 1480.
        Assert.Equal((1480, 1500, 150), (front.Hp, rear.Hp, front.GetDamageValue(enemy)));
    }

    [Fact]
    public void ReservedSkillsRunOneAFrameInSlotOrderAndAreCounted()
    {
        ItemUsageConfig.IsUseSkillChargeMax = true;
        Lend(111001, 1);
        StartArena([new(Seldi), new(Brigitta)]);
        Skills().SetSkillAnimationPlayer(null);
        List<(int UnitId, long Frame)> executed = [];
        // Frames are counted from here, so the first execution is expected in frame 1.
        var start = Time.FrameCount;
        Skills().OnAddSkill.Subscribe(skill => executed.Add((skill.SelfUnitId, Time.FrameCount - start)));

        // Reserved back to front within one frame, so the order of execution must come from the
        // slots and not from the reservations.
        new[] { 6, 2, 1 }.ForEach(slot => Slot(slot).Skill!.SkillReservation());
        Step(5);

        Assert.Equal([(Seldi, 1), (Brigitta, 2), (111001, 3)], executed);
        Assert.Equal([Seldi, Brigitta, 111001], Counts.UsedSkillUnitCountDict.Keys);
        // Executing the skill used up its charge.
        Assert.False(Slot(1).Skill!.CanExecuteForSkill());
    }

    [Fact]
    public void APassiveExperienceBonusOutlastsTheSetUp()
    {
        StartArena([new(Seldi) { Passives = 2 }]);

        Assert.Equal(10, Counts.ExpUpRate);
    }

    [Fact]
    public void NoChargeTimeMeansFullyCharged()
    {
        // The row has to change before StartArena sets up the skills from it.
        ActiveSkills.Get(Seldi)!.ChargeTime = 0;
        StartArena([new(Seldi), new(Nerka)]);
        // Each call takes half of the full charge time, so two leave 0. Progress must then read 1,
        // although a division by the charge time would have no usable result.
        Slot(2).Skill!.ReduceChargeTime(0.5f);
        Slot(2).Skill!.ReduceChargeTime(0.5f);

        Assert.All([Slot(1).Skill!, Slot(2).Skill!], skill => Assert.Equal((true, 1), (skill.CanExecuteForSkill(), skill.ChargeProgress)));
        Assert.False(new BattleCharaSkill(Dummy(isAlly: true), 3).CanExecuteForSkill());
    }

    /// <summary>Executes a skill of 0.3 seconds from slot 1, without a cut-in. The parameter is also its number of targets.</summary>
    private static void Cast(int type, float rate, int side, int selection = Everyone, int parameter = 0, Affiliation by = Affiliation.Ally)
    {
        // EffectRate counts ten-thousandths, so 0.1 becomes 1000. Rounding keeps float error from
        // losing a unit in the cast to int. EffectTime is in milliseconds.
        var row = new ActiveSkills.Data
        {
            EffectType = type,
            EffectRate = (int)MathF.Round(rate * 10000),
            EffectTime = 300,
            TargetType1 = side,
            TargetType2 = selection,
            TargetType3 = parameter,
            TargetNum = parameter,
        };
        // The slot matters as well as the unit: Self is expected to pick a in slot 1 but not b,
        // the same unit in slot 6.
        Skills(by).ExecSkill(Skill.Create(by, row, new SkillData(row, 1, 1, iIsPassive: false), Dummy(isAlly: true), iSortieId: 1)!);
    }
}
