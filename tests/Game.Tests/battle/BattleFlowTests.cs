/*
 * Plays whole battles on the fixture's arena and checks the rules that span several services:
 * verdicts, the clock, waves, points, sorties and the order of work within a tick. Most tests
 * start an arena, place dummies at exact positions, advance by steps or battle seconds and then
 * read Judge, Field, Purse or Timer. Where order or repetition matters, they subscribe to event
 * streams and compare the collected list. The settings in PlayModeConfig and ItemUsageConfig are
 * static, so tests that depend on them set them explicitly.
 */
using Korvan.AppBattle;
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Units;
using Korvan.Driver;
using Korvan.Platform;
using R3;

namespace Korvan.Tests;

public sealed class BattleFlowTests : BattleFixture
{
    /// <summary>
    /// A wave first appears after its delay plus one interval, so both Jellies are out after 1 and
    /// 2 seconds. Winning removes them and counts them as defeated, although the test never harms
    /// them.
    /// </summary>
    [Fact]
    public void AWinCountsTheSurvivorsAsDefeatedAndRunsToTheResult()
    {
        StartArena(waves: Wave(Jelly, first: 0, every: 1, limit: 2));
        RunTo(3);
        // The centre is 1 short of the line while the front edge, 40 ahead of it, is already past.
        // No verdict may follow, so reaching the line with the edge is not enough.
        Put(Dummy(isAlly: true), Field.EnemyDefenseLine!.GetCenterPoint() - 1);
        Step(2);
        Assert.False(Judge.IsJudged);

        Put(Dummy(isAlly: true), FieldSize - 187.5f);
        Step(2);

        Assert.True(Judge.IsWin);
        Assert.Empty(Field.Enemies);
        Assert.Equal([new(Jelly, 2)], Counts.DeadEnemyCountDict);
        var stoppedAt = Elapsed;
        RunUntil(() => Scene.StateGameEnd == BattleSceneManager.EndingState.OpeningResult);
        // The battle clock stands still from the verdict to the result screen.
        Assert.Equal(stoppedAt, Elapsed);
        Assert.Equal(2, Node.FindComponents<UnitBase>().Count);
    }

    /// <summary>
    /// Continuing resets the clock, points, skills and enemies but keeps the damage dealt to the
    /// base. Automatic skills are switched off as well.
    /// </summary>
    [Fact]
    public void ALossCanBeContinuedOnAClearedFieldWithEverythingReady()
    {
        StartArena([new(Brigitta, 5)], hasBase: true, Wave(201003, first: 0, every: 4, limit: 0, level: 30));
        Field.EnemyBase!.ReceiveDamage(400);
        PlayModeConfig.IsAutoSkill = true;
        RunUntil(() => Judge.IsLose, 120);
        Assert.Empty(Field.Allies);
        RunUntil(() => Scene.StateGameEnd == BattleSceneManager.EndingState.OpeningResult);

        Scene.Continue();

        Assert.False(Judge.IsJudged || PlayModeConfig.IsAutoSkill);
        Assert.Equal((0, Purse.Points.limit), (Elapsed, Purse.Points.costPoint));
        // The two figures of 600 are unrelated: the base has 1000 less the 400 dealt before the
        // loss, while the wall is rebuilt with the full 600 that Brigitta's skill gives it.
        Assert.Equal(600, Assert.Single(Field.Enemies).Hp);
        Assert.Equal(600, Assert.Single(Field.Allies, unit => unit.unitData.IsWall).Hp);
        Assert.True(Slot(1).Skill!.CanExecuteForSkill());
        // The wave starts counting again from zero, so its next unit is due at 0 + 4 seconds and
        // the base must still be alone at 3.9.
        RunTo(3.9f);
        Assert.Single(Field.Enemies);
        RunUntil(() => Judge.IsLose, 120);
    }

    /// <summary>
    /// Time is up when the remaining time falls below 1, not at 0. From 1.05 the first step stays
    /// above that and the second crosses it. If the runner is moved over the line in that same
    /// step, the win takes precedence.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuestIsLostWithTheLastWholeSecondUnlessItIsWonInThatTick(bool reachesTheLine)
    {
        StartArena();
        var runner = Put(Dummy(isAlly: true), 500);
        SetRemainingSeconds(1.05f);
        Step();
        Assert.False(Judge.IsJudged);

        runner.Move(reachesTheLine ? FieldSize : 0, 1);
        Step();

        Assert.Equal((reachesTheLine, !reachesTheLine), (Judge.IsWin, Judge.IsLose));
    }

    /// <summary>
    /// The front edge decides, not the centre: a dummy is 80 wide, so subtracting 40 puts its edge
    /// exactly on the middle. One unit beyond wins, and a tie at 0 is lost.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void AGuildBattleThatRunsOutGoesToWhoeverHoldsTheMiddle(float beyondTheMiddle, bool isWin)
    {
        StartGuildBattle([new(Seldi)], new Fighter(Nerka));
        var middle = (Field.AllyDefenseLine!.GetCenterPoint() + Field.EnemyDefenseLine!.GetCenterPoint()) / 2;
        Put(Dummy(isAlly: true), middle - 40 + beyondTheMiddle);
        Assert.Equal(300, Timer.Times.LimitSeconds.value);
        SetRemainingSeconds(1.01f);
        Step();

        Assert.Equal((isWin, !isWin), (Judge.IsWin, Judge.IsLose));
    }

    /// <summary>
    /// With both boosts switched on, the points still start at level 1 and the skill is not
    /// charged. The player sends nobody out, so the enemies that appear and the loss come from the
    /// opponent's own play.
    /// </summary>
    [Fact]
    public void AGuildOpponentPlaysByItselfAndBoostItemsDoNotCount()
    {
        ItemUsageConfig.IsUseBattlePtBoost = ItemUsageConfig.IsUseSkillChargeMax = true;
        StartGuildBattle([new(Seldi)], new Fighter(Seldi), new Fighter(Nerka));
        Assert.Equal(1, Purse.Points.level);
        Assert.False(Slot(1).Skill!.CanExecuteForSkill());

        RunUntil(() => Field.Enemies.Count > 0);
        // Opponents are drawn mirrored, so that they face the player's side.
        Assert.Equal(-1, Field.Enemies[0].ImageRectTransform.Scale.X);
        RunUntil(() => Judge.IsLose, 100);
    }

    /// <summary>
    /// Compares the complete saved state of services and units, so a difference in any saved value
    /// shows, not just a different winner. The third fight proves that the seed has an effect at
    /// all.
    /// </summary>
    [Fact]
    public void TheSameSeedGivesTheSameBattle()
    {
        string Fight(int seed)
        {
            // Reset before each fight, because a setting left over from the previous one would
            // change the battle regardless of the seed.
            PlayModeConfig.IsAutoSortie = PlayModeConfig.IsAutoSkill = false;
            Driver.StartBattle(1, 4, new(Seldi), new(Nerka), new(104001));
            // Seeded after the start, so random draws made while entering cannot shift the
            // sequence that the fight uses.
            Rng.Seed(seed);
            Assert.True(Driver.PlayOutBattle());
            return Locator.Current.MakeInterruption() + Field.MakeInterruption();
        }

        var first = Fight(5);

        Assert.Equal(first, Fight(5));
        Assert.NotEqual(first, Fight(6));
    }

    /// <summary>
    /// One second of running gives two seconds of battle time, within 0.01. A pause and a cut-in
    /// must each freeze the clock, the points and the skill charge.
    /// </summary>
    [Fact]
    public void FastModeDoublesGameTimeAndAPauseOrCutInStopsIt()
    {
        PlayModeConfig.IsFastMode = true;
        StartArena();
        var start = Elapsed;
        Run(1);
        Assert.Equal(2, Elapsed - start, 0.01f);

        foreach (var hold in new Action<bool>[] { on => Scene.isPausing = on, on => Scene.isPlayingSkillAnimation = on })
        {
            var before = (Elapsed, Purse.Points, Slot(1).Skill!.Timer);
            hold(true);
            Run(1);
            Assert.Equal(before, (Elapsed, Purse.Points, Slot(1).Skill!.Timer));
            // Released before the next pass, so that each way of stopping is tested alone.
            hold(false);
        }
    }

    /// <summary>
    /// The first wave is due at 4 + 2 = 6 seconds, repeats at 8 and then meets its limit of 2. The
    /// second waits for the base to be down to half: 499 of 1000 is not enough, and one more point
    /// of damage at 12 seconds brings the unit at once.
    /// </summary>
    [Fact]
    public void WavesFollowTheirDelaysLimitsAndTheBase()
    {
        StartArena(
            hasBase: true,
            waves: [Wave(Jelly, first: 4, every: 2, limit: 2), Wave(Jelly, first: 50, every: 1, limit: 1, onDanger: true, level: 20)]);
        List<(int Second, int Level)> spawns = [];
        Field.EnemySpawner.OnSpawned.Subscribe(unit => spawns.Add(((int)MathF.Round(Elapsed), unit.unitData.Level)));

        Field.EnemyBase!.ReceiveDamage(499);
        RunTo(12);
        Field.EnemyBase.ReceiveDamage(1);
        RunTo(15);

        // A repeated id keeps the level of its first row.
        Assert.Equal([(6, 1), (8, 1), (12, 1)], spawns);
    }

    /// <summary>
    /// The enemy count of 2 is the base plus the boss, which is why the boss is picked out with
    /// IsUnit. The ally at 600 is far from the boss at 1900 and is still thrown back.
    /// </summary>
    [Fact]
    public void ABossThrowsTheAlliesBackAsItSteps()
    {
        StartArena(hasBase: true, waves: Wave(209001, first: 1, every: 0, limit: 1));
        var ally = Put(Dummy(isAlly: true), 600);
        RunUntil(() => Field.Enemies.Count == 2);
        var boss = Field.Enemies.Single(unit => unit.IsUnit);
        Assert.Equal((0, FieldSize - 100), (boss.Index, boss.GetCenterPoint()));

        RunUntil(() => ally.unitState == UnitState.STATE_KNOCK_BACK, 1);

        Assert.Equal(UnitState.STATE_WALK, boss.unitState);
        var shock = Node.FindComponent<AppBattle.Effects.SpawnBossEffect>();
        boss.ReceiveDamage(boss.Hp);
        RunUntil(() => boss.IsDestroyed);
        // The shock effect outlives its boss and is only switched off, so it must not be destroyed
        // along with the unit.
        Assert.True(shock.IsAlive() && !shock.Node.ActiveSelf);
    }

    /// <summary>
    /// A sortie costs 50 and a fallen Jelly drops 10, so 67 earned points would become 27.
    /// </summary>
    [Fact]
    public void PointsAreEarnedSpentAndDroppedUpToTheCap()
    {
        StartArena(waves: Wave(Jelly, first: 0, every: 1, limit: 2));
        Assert.False(Slot(1).Sortie.SortieUnit());
        RunTo(4);
        var earned = Purse.Points.costPoint;
        Assert.InRange(earned, 66, 68);

        Assert.True(Slot(1).Sortie.SortieUnit());
        Field.Enemies[0].ReceiveDamage(9999);
        Assert.Equal(earned - 50 + 10, Purse.Points.costPoint);

        Purse.ForceToMaxCostPoint();
        Field.Enemies[0].ReceiveDamage(9999);
        // Points are at their cap, so this refusal has another cause: the slot has only just sent
        // its unit out.
        Assert.False(Slot(1).Sortie.SortieUnit());
        Purse.LevelUp();
        // The second drop came at the cap and is lost; had it counted, 160 points would be left
        // after the level-up instead of 150.
        Assert.Equal(new SortieCostPoints(level: 2, costPoint: 150, limit: 300, additiveLevelUpCost: 50), Purse.Points);
    }

    /// <summary>
    /// Brigitta brings a wall of her own, yet all fifty dummies still fit, so the wall takes up no
    /// place. A refused sortie spends no points and starts no waiting time, and the slot stays
    /// ready.
    /// </summary>
    [Fact]
    public void TheFiftyFirstUnitIsRefusedAndCostsNothing()
    {
        StartArena([new(Brigitta, 5)]);
        var refusals = 0;
        Field.AllySpawner.OnSpawnFailed.Subscribe(_ => refusals++);
        Enumerable.Range(0, 50).ForEach(_ => Put(Dummy(isAlly: true), 500));
        Purse.ForceToMaxCostPoint();
        Step();

        Assert.False(Slot(1).Sortie.SortieUnit());
        Assert.Equal((1, Purse.Points.limit, true), (refusals, Purse.Points.costPoint, Slot(1).Sortie.CanSortie()));
        Assert.Contains("これ以上は出撃できません", Texts);
    }

    /// <summary>
    /// The order follows cost and not the slots, where Nerka comes first, and it starts over after
    /// the third unit. Leaving the scene must release both the display lock and the battle's
    /// locator.
    /// </summary>
    [Fact]
    public void AutomaticSortieRotatesFromTheCheapestAndKeepsTheDisplayAwakeUntilTheSceneIsLeft()
    {
        ItemUsageConfig.IsUseBattlePtBoost = true;
        StartArena([new(Nerka), new(Seldi), new(Brigitta)], hasBase: true);
        List<int> order = [];
        Field.AllySpawner.OnSpawned.Subscribe(unit => order.Add(unit.unitData.UnitId));

        Locator.Current.Resolve<AppBattle.AutoMode.IAutoSortie>(Affiliation.Ally).SwitchMode();
        RunUntil(() => order.Count == 6);

        Assert.Equal([Brigitta, Seldi, Nerka, Brigitta, Seldi, Nerka], order);
        Assert.True(PlatformServices.Display.NeverSleeps);
        Driver.Go(SceneTransition.eSceneName.Home);
        Assert.False(PlatformServices.Display.NeverSleeps || IsInstalled());
    }

    /// <summary>
    /// The enemy's reach is its centre less half its width and its firing range: 808 - 40 - 200 =
    /// 568. Exactly 568 raises nothing, going below raises the alert once, and stepping back to 568
    /// clears it. A change is reported, not every tick.
    /// </summary>
    [Fact]
    public void TheAlertFollowsTheEnemysReach()
    {
        StartArena();
        List<bool> alerts = [];
        Locator.Current.Resolve<IEmergencyAlertNotifier>(Affiliation.Ally).OnAlertUpdated.Subscribe(alerts.Add);
        var enemy = Put(Dummy(isAlly: false), 568 + 200 + 40);

        foreach (var step in new[] { 0, -1, -1, 2 })
        {
            enemy.Move(step, 1);
            Step();
        }

        Assert.Equal([true, false], alerts);
    }

    /// <summary>
    /// Subscriptions are made in exactly the reverse of the expected order, so the list can match
    /// only if the tick itself sets the order. Steps after the judge still run in the tick that
    /// decides the battle, and units update in the order they were placed.
    /// </summary>
    [Fact]
    public void ATickRunsItsStepsInOrderAndFinishesAfterTheVerdict()
    {
        StartArena(waves: Wave(Jelly, first: 0, every: 0, limit: 0));
        var (first, second) = (Put(Dummy(isAlly: true), 500), Put(Dummy(isAlly: true), 600));
        Step(2);
        List<string> steps = [];
        void Note<T>(string step, Observable<T> stream) => stream.Take(1).Subscribe(_ => steps.Add(step));
        var services = Locator.Current;
        Note("second unit", second.OnUpdate);
        Note("first unit", first.OnUpdate);
        Note("wave", Field.EnemySpawner.OnSpawned);
        Note("cool-down", Slot(1).Sortie.OnChangeStateCanSortie);
        Note("enemy points", services.Resolve<ISortieCost>(Affiliation.Enemy).OnUpdate);
        Note("ally points", Purse.OnUpdate);
        Note("judge", Judge.OnJudged);
        Note("frontline", services.Resolve<AppBattle.Frontline.IFrontline>().OnPositionUpdate);
        Note("timer", Timer.OnSecondsUpdate);
        // Throws an enemy across the whole field to force a verdict in the next step; the clock is
        // set as well so that its displayed seconds change in that step.
        Field.Enemies[0].Move(-FieldSize, 1);
        SetRemainingSeconds(100);

        Step();

        Assert.Equal(
            ["timer", "frontline", "judge", "ally points", "enemy points", "cool-down", "wave", "first unit", "second unit"], steps);
    }

    /// <summary>
    /// With full points and no danger, the first purchase is the level-up and no unit is sent. An
    /// enemy at 700 reaches to 460, which is inside the alert line, so the next purchase is the
    /// defender and the level stays at 2.
    /// </summary>
    [Fact]
    public void AutomaticSortieBuysALevelFirstUnlessAnEnemyIsAtTheGate()
    {
        // The defender is the dearer of the two, so only the alert can put her first.
        Domain.MasterModel.Units.Get(Nerka)!.GroupId = 2;
        StartArena([new(Seldi), new(Nerka)]);
        Purse.ForceToMaxCostPoint();
        PlayModeConfig.IsAutoSortie = true;
        Run(1.2f);
        Assert.Equal((2, 0), (Purse.Points.level, Field.Allies.Count));

        Put(Dummy(isAlly: false), 700);
        RunUntil(() => Field.Allies.Count > 0, 1.2f);
        Assert.Equal((2, Nerka), (Purse.Points.level, Field.Allies[0].unitData.UnitId));
    }

    /// <summary>
    /// The first member gives the wall its unit id and 600 hit points. The second adds 1500 plus
    /// 250 for each skill level above the first: at level 6 that is 5 * 250, for 3350 in all.
    /// </summary>
    [Fact]
    public void EveryWallSkillOfTheTeamAddsToOneWallShapedByTheFirst()
    {
        StartArena([new(Brigitta) { Passives = 1 }, new(108002) { Passives = 2 }]);

        var wall = Assert.Single(Field.Allies);
        Assert.Equal(6, Slot(2).Sortie.UnitData!.ReleasedPassiveSkills.Last().SkillLevel);
        Assert.Equal((100101, 600f + 1500 + 5 * 250), (wall.unitData.UnitId, wall.MaxHp));
        Assert.Equal(Field.AllyDefenseLine!.GetCenterPoint(), wall.GetCenterPoint(), 0.01f);
    }
}
