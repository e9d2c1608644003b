/*
 * Drives the team, training, skill and over-limit endpoints through a test client and checks the
 * code, the answer and what is left in the player's stock. Each test makes its own player with
 * NewPlayerAsync, grants it items there or later through WithPlayerAsync, and then posts forms.
 * The tests of steps that end at a cap share RepeatUntilRefusedAsync, which counts the successes
 * before the first refusal.
 */
namespace Korvan.LocalServer.Tests;

public class GrowthTests : ServerTest
{
    /// <summary>
    /// A new player owns this unit from the start; Nerka has to be added first, or training it
    /// answers UnitNotOwned.
    /// </summary>
    private const int Seldi = 101001;
    private const int Nerka = 102001;
    private const int FirstPassive = 1001;

    private static readonly object ActiveSkill = new { UnitId = Seldi, SkillId = Seldi };

    [Fact]
    public async Task A_team_is_saved_only_when_its_line_up_is_valid()
    {
        var client = await NewPlayerAsync(player => player.AddUnit(Nerka));
        // In turn: nobody at all, one unit twice, a unit the player does not own, and two slots
        // where five are needed.
        foreach (var members in (string[])["0,0,0,0,0", "101001,101001,0,0,0", "101001,103001,0,0,0", "101001,102001"])
        {
            Assert.Equal(ErrorCode.InvalidRequest, await client.CodeOfAsync("Team/Save", new { TeamId = 2, Members = members }));
        }

        // The line-up is sound here, so the refusal comes from the team's number alone.
        Assert.Equal(ErrorCode.InvalidRequest, await client.CodeOfAsync("Team/Save", new { TeamId = 6, Members = "101001,0,0,0,0" }));
        var team = (await client.PostAsync("Team/Save", new { TeamId = 2, Members = "0,102001,0,0,101001" })).List("User.Teams")[1];
        Assert.Equal((0, Nerka, Seldi), (team.Int("Slot1"), team.Int("Slot2"), team.Int("Slot5")));
    }

    [Fact]
    public async Task Training_skips_unused_rows_stops_at_the_cap_and_reports_the_skills_it_unlocks()
    {
        var client = await NewPlayerAsync(player => player.Grant(new Reward(RewardKind.ExpGrow, 3, 100)));
        var locked = (await client.PostAsync("Unit/Detail", new { UnitId = Seldi }))["UserUnit.PassiveSkill1"];
        Assert.Equal((0, 1, 5), (locked.Int("Status"), locked.Int("Progress"), locked.Int("Goal")));

        // The player holds no item 1, so this passes only because rows with a count of 0 are
        // skipped.
        var answer = await client.PostAsync("Grow/UnitTraining", new { UnitId = Seldi, UseItem = "1:0,3:99,0:0" });

        Assert.Equal((1, 40), (answer.Int("ResultUnit.BeforeLevel"), answer.Int("ResultUnit.Level")));
        Assert.Equal(1, answer.Int("ResultUnit.Skills.PassiveSkill1.Status"));
        Assert.Contains(answer.List("UnlockSkills"), skill => skill.Int("SkillId") == FirstPassive);
        Assert.Equal(ErrorCode.LevelAtCap, await client.CodeOfAsync("Grow/UnitTraining", new { UnitId = Seldi, UseItem = "3:1" }));
        // All 99 items sent were taken though the level stopped at 40, and the refused call took
        // none: 100 - 99 = 1.
        await client.WithPlayerAsync(player => Assert.Equal(1, player.AmountOf(RewardKind.ExpGrow, 3)));
    }

    /// <summary>
    /// The player holds a single item 1. The second row asks for it twice, so counts of one id must
    /// be added up before they are checked; the third asks for nothing, which is refused too.
    /// </summary>
    [Theory]
    [InlineData(Seldi, "1:1,2:1", ErrorCode.NotEnoughItems)]
    [InlineData(Seldi, "1:1,1:1", ErrorCode.NotEnoughItems)]
    [InlineData(Seldi, "1:0,0:0", ErrorCode.NotEnoughItems)]
    [InlineData(Seldi, "1:1,4:1", ErrorCode.UnknownItem)]
    [InlineData(Nerka, "1:1", ErrorCode.UnitNotOwned)]
    public async Task A_refused_training_costs_nothing(int unitId, string items, int code)
    {
        var client = await NewPlayerAsync(player => player.Grant(new Reward(RewardKind.ExpGrow, 1, 1)));

        Assert.Equal(code, await client.CodeOfAsync("Grow/UnitTraining", new { UnitId = unitId, UseItem = items }));
        await client.WithPlayerAsync(player => Assert.Equal(1, player.AmountOf(RewardKind.ExpGrow, 1)));
    }

    [Fact]
    public async Task A_skill_grows_to_its_ranks_cap_at_a_rising_price_and_gains_three_ranks()
    {
        var client = await NewPlayerAsync();
        Assert.Equal(ErrorCode.NotEnoughItems, await client.CodeOfAsync("Grow/ActiveSkillLevelUp", ActiveSkill));
        Assert.Equal(ErrorCode.NotEnoughItems, await client.CodeOfAsync("Grow/ActiveSkillRankUp", ActiveSkill));
        Assert.Equal(ErrorCode.UnknownSkill, await client.CodeOfAsync("Grow/PassiveSkillLevelUp", ActiveSkill));
        var passive = new { UnitId = Seldi, SkillId = FirstPassive };
        Assert.Equal(ErrorCode.SkillLocked, await client.CodeOfAsync("Grow/PassiveSkillRankUp", passive));
        // Granted only now, because the refusals above need an empty stock.
        await client.WithPlayerAsync(player => Array.ForEach([1, 2, 8, 14], id => player.Grant(new Reward(RewardKind.SkillGrow, id, 100))));

        Assert.Equal((4, ErrorCode.LevelAtCap), await RepeatUntilRefusedAsync(client, "Grow/ActiveSkillLevelUp"));
        await client.WithPlayerAsync(player => Assert.Equal(100 - (3 + 4 + 5 + 6), player.AmountOf(RewardKind.SkillGrow, 2)));
        Assert.Equal((3, ErrorCode.RankAtCap), await RepeatUntilRefusedAsync(client, "Grow/ActiveSkillRankUp"));

        // Level 1 plus four steps stopped at 5; the three ranks raised that cap, so one more step
        // gives rank 4 and level 6.
        var skill = (await client.PostAsync("Grow/ActiveSkillLevelUp", ActiveSkill)).List("User.UnitActiveSkills")[0];
        Assert.Equal((4, 6), (skill.Int("SkillRank"), skill.Int("SkillLevel")));
    }

    [Fact]
    public async Task Over_limit_takes_one_item_a_step_for_four_steps()
    {
        var client = await NewPlayerAsync();
        Assert.Equal(ErrorCode.CannotAfford, await client.CodeOfAsync("User/Unit/OverLimit", ActiveSkill));
        // Two more than the four steps use, so the refusal comes from the step limit and not from
        // a lack of items.
        await client.WithPlayerAsync(player => player.Grant(Reward.Item(ItemId.OverLimit, 6)));

        Assert.Equal((4, ErrorCode.InvalidRequest), await RepeatUntilRefusedAsync(client, "User/Unit/OverLimit"));
        await client.WithPlayerAsync(player => Assert.Equal(2, player.AmountOf(RewardKind.Item, (int)ItemId.OverLimit)));
    }

    /// <summary>
    /// Posts the same form until a code other than 0 or 200 comes back. The path must refuse at
    /// some point, as the loop has no other end.
    /// </summary>
    private static async Task<(int Successes, int Code)> RepeatUntilRefusedAsync(TestClient client, string path)
    {
        for (var successes = 0; ; successes++)
        {
            if (await client.CodeOfAsync(path, ActiveSkill) is not (0 or 200) and var code)
            {
                return (successes, code);
            }
        }
    }
}
