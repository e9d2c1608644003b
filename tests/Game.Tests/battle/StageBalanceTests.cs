/*
 * Plays whole battles automatically to check that the stages are neither too hard nor too easy for
 * certain teams. Fight starts a stage, seeds the random numbers, plays to the end and logs the
 * result, while RecommendedTeam finds a team to match a stage's stated power. The two tutorial
 * tests play step by step instead, to see that the battle leaves time for those steps. A change to
 * units, stages or combat rules can therefore fail a test here.
 */
using Korvan.AppBattle.Configs;
using Korvan.Chara;
using Korvan.Domain.MasterModel;
using Korvan.Driver;
using Xunit.Abstractions;

namespace Korvan.Tests;

/// <summary>The sample game's difficulty curve, as automatic play meets it. The test's output lists every battle's time.</summary>
public sealed class StageBalanceTests(ITestOutputHelper output) : BattleFixture
{
    /// <summary>The starting pair, and three of the commonest recruits.</summary>
    private static readonly int[] Commons = [Seldi, Nerka, Brigitta, 104001, 105001];

    [Fact]
    public void TheFirstChapterFallsToTheStartingPair() =>
        Assert.All(Stages.GetDataList(1, iChapterId: 1), stage => Assert.True(Fight(stage, [new(Seldi), new(Nerka)])));

    [Fact]
    public void TheThirdChapterNeedsAGrownTeam() => Assert.All(Stages.GetDataList(1, iChapterId: 3), stage =>
    {
        // Both teams have to lose: the commons as they come, and a set of five other units without
        // any levels given.
        Assert.False(Fight(stage, [.. Commons.Select(id => new Fighter(id))]));
        Assert.False(Fight(stage, [new(101003), new(102003), new(108002), new(107002), new(105002)]));
    });

    [Fact]
    public void EveryStageFallsToATeamOfItsRecommendedPowerInTimeForSilver()
    {
        var quests = Stages.GetInstance().GetList().Where(stage => stage.EventId != GuildBattleConfig.EventId);

        // Elapsed belongs to the battle just fought, so it may be read only after Fight, which the
        // order around && ensures. The cast drops fractions of a second.
        Assert.All(quests, stage => Assert.True(Fight(stage, RecommendedTeam(stage)) && stage.IsClearTimeMedalSilver((int)Elapsed)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheFirstTutorialBattleWaitsForTheSkillAndIsWonByOneSortie(int seed)
    {
        Driver.StartBattle(1, 1, new Fighter(Seldi));
        Rng.Seed(seed);
        // The condition is itself the action: SortieUnit is tried again until it succeeds, which
        // sends the unit out.
        RunUntil(Slot(1).Sortie.SortieUnit);
        RunUntil(Slot(1).Skill!.CanExecuteForSkill);
        // The enemy must not have won or lost by the time the skill is charged, and one unit must
        // have been enough to get there.
        Assert.False(Judge.IsJudged);
        Assert.Single(Field.Allies);

        Slot(1).Skill!.SkillReservation();

        RunUntil(() => Judge.IsWin, 90);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheSecondTutorialBattleOutlastsItsStepsAndIsWonByThem(int seed)
    {
        Driver.StartBattle(1, 2, new(Seldi), new(Nerka));
        Rng.Seed(seed);
        RunUntil(Slot(1).Sortie.SortieUnit);
        RunUntil(Slot(2).Sortie.SortieUnit);
        // Waits for the points that the level-up costs. The base must still stand by then, or the
        // step would come too late.
        RunUntil(() => Purse.Points.costPoint >= 50);
        Assert.True(Field.EnemyBase is not null && Purse.CanLevelUp && !Judge.IsJudged);

        Purse.LevelUp();

        RunUntil(() => Judge.IsWin, 90);
    }

    /// <summary>The weakest team of commons that the stage admits and whose strength is what it recommends.</summary>
    private static Fighter[] RecommendedTeam(Stages.Data stage)
    {
        // Keeps the order of Commons, so smaller teams are made of its first admitted units.
        var admitted = Commons.Where(id => IsAdmitted(Units.Get(id)!, stage)).ToList();
        var small = Enumerable.Range(1, admitted.Count).Select(size => admitted.Take(size).Select(id => new Fighter(id)));
        // Tried only after the small teams: the full team at levels 2 to 40. The sequences are
        // lazy, so the search ends at the first team strong enough, and First throws if none is.
        var grown = Enumerable.Range(2, 39).Select(level => admitted.Select(id => new Fighter(id, level)));
        return [.. small.Concat(grown).First(team => team.Sum(StrengthOf) >= int.Parse(stage.RecommendedCombatPower))];
    }

    private static float StrengthOf(Fighter fighter) => new UnitData(Units.Get(fighter.UnitId), fighter.Level, fighter.Level, 0).Strength;

    private static bool IsAdmitted(Units.Data unit, Stages.Data stage)
    {
        // A stage without rules admits everyone. Otherwise meeting one of its rules is enough.
        // Type 1 sets an upper limit, while the others ask for an exact match.
        var rules = StageRestrictions.GetInstance().GetList().FindAll(rule => rule.RestrictionId == stage.RestrictionId);
        return rules.Count == 0 || rules.Exists(rule => (int)rule.RestrictionType switch
        {
            1 => unit.Rare <= rule.RestrictionValue,
            2 => unit.GroupId == rule.RestrictionValue,
            _ => unit.BattleStyle == rule.RestrictionValue,
        });
    }

    private bool Fight(Stages.Data stage, Fighter[] team)
    {
        Driver.StartBattle(stage.EventId, stage.StageId, team);
        // A fixed seed makes a battle repeatable, so a changed result points to changed data or
        // rules.
        Rng.Seed(1);
        var isWin = Driver.PlayOutBattle();
        var verdict = isWin ? "won" : "lost";
        // Reports the first fighter's level for the whole team, so the team must not be empty.
        output.WriteLine($"{stage.EventId}-{stage.StageId} {verdict} in {Elapsed:0} s by {team.Length} of level {team[0].Level}");
        return isWin;
    }
}
