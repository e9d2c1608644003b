/*
 * Checks the master tables against what play needs from them. The tutorial case replays its gains
 * and costs on a new player, while the other two only read tables, comparing stage numbering,
 * rewards and skill effects with fixed expectations. The private records at the end give typed
 * rows for tables that these checks query through Master.
 */
namespace Korvan.LocalServer.Tests;

/// <summary>What the client and its tutorial take for granted about the tables.</summary>
public sealed class SampleGameTests : ServerTest
{
    [Fact]
    public Task The_tutorials_rewards_pay_for_its_lessons() => NewPlayerAsync(player =>
    {
        var unit = player.Units.Get(101001);
        // The experience of both stages together must leave the unit at level 1, so that the candy
        // is what raises it.
        player.AddExp(unit, Master.Stage(1, 1).ClearExp + Master.Stage(1, 2).ClearExp);
        Assert.Equal(1, unit.Level);

        var candy = Master.Get<ExpItemRow>(row => row.BattleStyle == Master.Unit(101001).BattleStyle);
        player.AddExp(unit, candy.Exp);
        Assert.True(candy.ExpItemId == 1 && unit.Level > 1);

        // Only the first-clear prizes of stage 2 are granted, to pay for the charges below.
        var prizes = Master.All<Lineup>().Where(row => row.IsFirst && row.RewardLineupId == Master.Stage(1, 2).StageRewardId).ToList();
        prizes.ForEach(row => player.Grant(new Reward(row.RewardType, row.RewardId, row.RewardAmount)));
        var cost = Master.Get<Cost>(row => row.LevelupResourceId == Master.SkillSlots(101001).First().LevelupResourceId);
        // No assertion is needed from here on: a charge the player cannot pay throws Refusal and
        // fails the test. The candy's experience was added directly above, so its cost is taken
        // here.
        player.Charge(new Reward(RewardKind.ExpGrow, 1, 1));
        player.Charge(new Reward(RewardKind.SkillGrow, cost.Resource1Id, cost.Resource1InitialValue));
        player.Charge(new Reward(RewardKind.SkillGrow, cost.Resource2Id, cost.Resource2InitialValue));
        player.Charge(new Reward(RewardKind.SkillGrow, cost.Resource3Id, cost.Resource3InitialValue));
    });

    [Fact]
    public void Stage_ids_have_no_gaps_and_every_reward_exists()
    {
        // Compares in table order, so a gap such as 1, 2, 4, a duplicate or a misplaced row fails.
        Assert.All(Master.All<StageRow>().GroupBy(stage => stage.EventId), stages =>
            Assert.Equal(Enumerable.Range(1, stages.Count()), stages.Select(stage => stage.StageId)));
        Assert.All(Master.All<Lineup>(), row => Master.Validate(new Reward(row.RewardType, row.RewardId, row.RewardAmount)));
    }

    [Fact]
    public void The_units_skills_use_every_effect_and_target_selection()
    {
        var slots = Master.All<UnitSkillsRow>().SelectMany(row => row.FilledSlots()).ToList();
        // Slot 0 is looked up among the active skills and other slots among the passive ones. The
        // cast gives both branches the common type Effect.
        var skills = slots.ConvertAll(slot => slot.Slot == 0
            ? (Effect)Master.Get<ActiveEffect>(row => row.SkillId == slot.SkillId)
            : Master.Get<PassiveEffect>(row => row.SkillId == slot.SkillId));

        Assert.Equal(4 * Master.All<UnitRow>().Count, slots.Count);
        // The match is exact: an effect that no unit uses fails, and so does one missing from this
        // list, such as 208.
        Assert.Equal(
            [101, 102, .. Enumerable.Range(201, 7), .. Enumerable.Range(210, 7), 301, 302, 303, 401, 402, 501, 502, 601, 801],
            skills.Select(skill => skill.EffectType).Distinct().Order());
        Assert.Equal(Enumerable.Range(1, 8), skills.Select(skill => skill.TargetType2).Distinct().Order());
    }

    [Table("StageRewardLineups")]
    private sealed record Lineup(int RewardLineupId, bool IsFirst, RewardKind RewardType, int RewardId, int RewardAmount);

    [Table("SkillLevelUpResources")]
    private sealed record Cost(
        int LevelupResourceId, int Resource1Id, int Resource1InitialValue, int Resource2Id, int Resource2InitialValue,
        int Resource3Id, int Resource3InitialValue);

    /// <summary>
    /// Derived records reuse these inherited properties instead of declaring their own, so they
    /// must pass each value to this constructor.
    /// </summary>
    private abstract record Effect(int SkillId, int EffectType, int TargetType2);

    [Table("ActiveSkills")]
    private sealed record ActiveEffect(int SkillId, int EffectType, int TargetType2) : Effect(SkillId, EffectType, TargetType2);

    [Table("PassiveSkills")]
    private sealed record PassiveEffect(int SkillId, int EffectType, int TargetType2) : Effect(SkillId, EffectType, TargetType2);
}
