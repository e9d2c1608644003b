/*
 * Tests the fight between units and against the base: who is struck, when a unit is knocked back,
 * and how units are sorted into lanes, with a limit on memory use per frame. Dummies are placed at
 * exact positions, and either a single strike is made directly or the battle runs until something
 * happens. Positions and hit points are chosen right at the limits, so a small change to reach or
 * thresholds shows up here.
 */
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Units;
using R3;

namespace Korvan.Tests;

public sealed class CombatTests : BattleFixture
{
    [Theory]
    [InlineData(1, 100, "900 1000 1000 1000")]
    [InlineData(2.5f, 100, "900 900 900 1000")]
    [InlineData(9, 1000, "0 0 0 1000")]
    public void AStrikeHitsTheNearestInReachEvenWhenItKillsThem(float targets, float attack, string hitPoints)
    {
        // From 600, the enemy at 880 is just in reach and the one at 881 just out of it, even with
        // 9 targets allowed. A target count of 2.5 strikes three.
        StartArena();
        var attacker = Put(Dummy(isAlly: true, attack: attack, targets: targets), 600);
        // Spawns the farthest first and then turns the list back to nearest first, so a strike in
        // spawn order would hit the wrong enemies.
        var enemies = new[] { 700, 800, 880, 881 }.Reverse().Select(x => Put(Dummy(isAlly: false), x)).Reverse().ToList();
        var behind = Put(Dummy(isAlly: false), 559);
        Step();

        Assert.True(DamageCalculator.Attack(attacker, 1));

        Assert.Equal(hitPoints, string.Join(' ', enemies.Select(enemy => enemy.Hp)));
        Assert.Equal(1000, behind.Hp);
    }

    [Fact]
    public void AUnitWalksUpToTheBaseFellsItAndIsStruckBackForOne()
    {
        // Raises the dummies from 100 attack and 1000 hit points to 150 and 1500, the numbers
        // expected below.
        ItemUsageConfig.IsUsePowerUp = true;
        StartArena(hasBase: true);
        var bastion = Field.EnemyBase!;
        var walker = Put(Dummy(isAlly: true, speed: 300), 1200);
        List<float> blows = [];
        bastion.OnDamage.Subscribe(hit => blows.Add(hit.Amount));
        // Stands right at the base, with no attack of its own. Its blows still count as 1, and the
        // base strikes it back for 1 each time.
        var toucher = Put(Dummy(isAlly: true, attack: 0), FieldSize - 200 - 40);
        toucher.OnDamage.Subscribe(hit => Assert.Equal(1, hit.Amount));

        RunUntil(() => bastion.IsDead);

        // The walker stops as soon as the base is in reach, far enough away not to be struck back.
        Assert.InRange(walker.GetFrontPoint(), FieldSize - 400, FieldSize - 390);
        Assert.Equal([1, 150], blows.Distinct().Order());
        Assert.InRange(toucher.Hp, 1, 1499);
        Assert.Equal((null, 1500), (Field.EnemyBase, walker.Hp));
        WaitUntilGone("EnemyPoint(Clone)");
        RunUntil(() => Judge.IsWin);
    }

    [Fact]
    public void LosingAThirdKnocksBackOnceAndASlidingUnitCannotBeHit()
    {
        StartArena();
        var attacker = Put(Dummy(isAlly: true), 600);
        var enemy = Put(Dummy(isAlly: false, knockBacks: 3), 700);
        // The limits lie just above 330 and 660 lost hit points: 330 does nothing and 331 knocks
        // back, then 331 + 329 = 660 does nothing and 661 knocks back again.
        enemy.ReceiveDamage(330);
        Assert.NotEqual(UnitState.STATE_KNOCK_BACK, enemy.unitState);

        enemy.ReceiveDamage(1);
        // The sliding enemy still counts as attackable, but the strike itself finds nobody to hit.
        Assert.True(DamageCalculator.IsAttackable(attacker));
        Assert.False(DamageCalculator.Attack(attacker, 1));
        Step(2);
        Assert.Equal(705.7f, enemy.GetCenterPoint(), 0.01f);

        // Kills the attacker, whose blows would otherwise upset the count of lost hit points once
        // the enemy can be hit again.
        attacker.ReceiveDamage(1000);
        RunUntil(() => enemy.IsActive);
        Assert.InRange(enemy.GetCenterPoint(), 729, 730);
        enemy.ReceiveDamage(329);
        Assert.True(enemy.IsActive);
        enemy.ReceiveDamage(1);
        Assert.False(enemy.IsActive);
    }

    [Fact]
    public void AnAvoidedHitDoesNothing()
    {
        StartArena();
        var dodger = Put(Dummy(isAlly: true, dodge: 1), 600);

        dodger.Damage(Put(Dummy(isAlly: false), 700), 1);

        Assert.Equal(1000, dodger.Hp);
    }

    [Fact]
    public void LanesAreFilledInTurnAndKeepTheirDrawingOrder()
    {
        StartArena([new(Brigitta, 5)], hasBase: true);
        var units = Enumerable.Range(0, 48).Select(_ => Put(Dummy(isAlly: true), 500)).ToList();

        Assert.Equal(["Lane1", "Lane2", "Lane0"], units.Take(3).Select(unit => unit.Node.Parent!.Name));
        // Units 0, 3, 6 and so on share a lane. Their nodes must stay in spawn order, since that
        // decides which is drawn on top.
        Assert.Equal(units.Where((_, i) => i % 3 == 0).Select(unit => unit.Node), units[0].Node.Parent!.Children);
        Assert.Equal(["EnemyLine(Clone)", "EnemyPoint(Clone)", "Wall(Clone)"], Node.Find("Bastions")!.Children.Select(child => child.Name));
    }

    [Fact]
    public void AFullFieldOnTheMarchAllocatesNextToNothing()
    {
        // The wave never comes, but it has the enemy's pictures loaded.
        StartArena([new(Seldi, 15), new(Nerka, 15)], hasBase: true, Wave(Jelly, first: 999, every: 1, limit: 1));
        for (var i = 0; i < 50; i++)
        {
            Put(Dummy(isAlly: true, speed: 20), 400 + i);
            Put(Dummy(isAlly: false, speed: 20), 1600 + i);
        }

        // Lets one-off allocations happen before the measurement. After that, an average of 4096
        // bytes a frame on this thread is the limit.
        Run(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(100);

        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 100, 0, 4096);
    }
}
