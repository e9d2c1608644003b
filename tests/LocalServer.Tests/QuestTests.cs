/*
 * Drives the quest endpoints over the client and checks what a player gains, spends or is refused.
 * Each test makes its own player, some through a callback that sets up goods and progress before
 * the first request. A sortie is normally two calls: Battle/Start takes the stamina and opens a
 * battle, and Battle/Result reports how it went; Battle/Skip does both at once. The helpers at the
 * end build the request bodies and flatten the presents, so the tests compare only plain numbers.
 */
namespace Korvan.LocalServer.Tests;

public sealed class QuestTests : ServerTest
{
    private const int Win = 1;
    private const int Lose = 2;
    /// <summary>
    /// Unlike the other three outcomes, this one leaves the battle open, so a further result must
    /// follow it.
    /// </summary>
    private const int Continue = 3;
    private const int Retire = 4;

    [Fact]
    public async Task TheTutorialsStagesPresentWhatItsStepsAskFor()
    {
        // The same player goes through all three sorties, so the expected values build on one
        // another: stamina falls from 50 to 49 after the first start and to 45 after the third.
        var client = await NewPlayerAsync();
        var started = await client.PostAsync("Battle/Start", new { TeamId = 1, EventId = 1, StageId = 1, ItemId = "" });
        Assert.Equal((49, 50), (started.Int("User.UserAttribute.Stamina"), started.Int("User.UserAttribute.CalcStaminaMax")));
        Assert.Equal([(1, 102001)], Presents(await client.PostAsync("Battle/Result", Result(Win))));

        await client.PostAsync("Battle/Start", Start(1, 2));
        var second = await client.PostAsync("Battle/Result", Result(Win));
        // The answer still holds the present of the first win, followed by the four of this one.
        Assert.Equal([(1, 102001), (8, 1), (9, 2), (9, 8), (9, 14)], Presents(second));
        Assert.Equal(1, second.Int("BattleResult.Team.Slot1.Level"));

        await client.PostAsync("Battle/Start", Start(1, 1));
        var again = await client.PostAsync("Battle/Result", Result(Win, seconds: 90));
        Assert.DoesNotContain(again.List("BattleResult.Reward"), reward => reward.Bool("IsFirst"));
        // The slower replay of 90 seconds leaves the record at the 30 that Result reports by
        // default.
        Assert.Equal((30, 45), (again.Int("User.Stages.0.FastestClearTime"), again.Int("User.UserAttribute.Stamina")));
    }

    [Theory]
    [InlineData(Win)]
    [InlineData(Lose)]
    [InlineData(Retire)]
    public async Task ABattleStaysOpenThroughContinuesAndRestartsAndIsSettledOnce(int outcome)
    {
        // Tops the diamonds up to exactly 60, whatever a new player begins with: one continue
        // takes 50, and the 10 left cannot pay for a second.
        var client = await NewPlayerAsync(player => player.Grant(Reward.Diamonds(60 - player.AmountOf(RewardKind.Diamond))));
        await client.PostAsync("Battle/Start", Start(1, 1));
        Assert.Equal(10, (await client.PostAsync("Battle/Result", Result(Continue))).Int("User.Wallet.FreeDiamond"));
        Assert.Equal(ErrorCode.QuestRefused, await client.CodeOfAsync("Battle/Result", Result(Continue)));

        // The refused continue must not have closed the battle, and the restart shows that the
        // open battle is read back from saved data.
        await RestartAsync();
        Assert.Equal(1, (await client.UserAsync()).Int("Battle.Status"));
        var settled = await client.PostAsync("Battle/Result", Result(outcome));
        // Status goes from 1 to 2 for any of the three outcomes, but only a win leaves a stage
        // record.
        Assert.Equal((2, outcome == Win ? 1 : 0), (settled.Int("User.Battle.Status"), settled.List("User.Stages").Count));
        Assert.Equal(ErrorCode.NoOpenBattle, await client.CodeOfAsync("Battle/Result", Result(Win)));
    }

    /// <summary>
    /// A row gives team, event, stage and items, in that order, then the expected code.
    /// </summary>
    [Theory]
    [InlineData("Battle/Start", 1, 1, 3, "", ErrorCode.StageLocked)]
    [InlineData("Battle/Start", 1, 4, 1, "", ErrorCode.EventClosed)]
    [InlineData("Battle/Start", 1, 51, 1, "", ErrorCode.EventClosed)]
    [InlineData("Battle/Start", 2, 1, 1, "", ErrorCode.QuestRefused)]
    [InlineData("Battle/Start", 3, 2, 2, "", ErrorCode.QuestRefused)]
    [InlineData("Battle/Start", 1, 1, 1, "4", ErrorCode.QuestRefused)]
    [InlineData("Battle/Start", 1, 1, 1, "7", ErrorCode.InvalidRequest)]
    [InlineData("Battle/Skip", 1, 1, 1, "", ErrorCode.QuestRefused)]
    public async Task RefusedSortiesCostNothing(string path, int teamId, int eventId, int stageId, string items, int code)
    {
        var client = await NewPlayerAsync(player =>
        {
            player.ClearUpTo(Master.Stage(2, 1));
            // With this clear and the ticket below, the skip row is refused although the player
            // has both.
            player.RecordClear(Master.Stage(1, 1), seconds: 41);
            player.Grant(Reward.Item(ItemId.SkipTicket));
            player.Teams.Slots[3][0] = player.AddUnit(101003).Unit.UnitId;
        });
        Assert.Equal(code, await client.CodeOfAsync(path, Start(eventId, stageId, items, teamId)));
        Assert.Equal(50, (await client.UserAsync()).Int("UserAttribute.Stamina"));
    }

    [Fact]
    public async Task ASkipPaysLikeAWinWithBoostsBonusUnitsAndFriendPoints()
    {
        var client = await NewPlayerAsync(player =>
        {
            player.ClearUpTo(Master.Stage(2, 1));
            player.Grant(Reward.Item(ItemId.SkipTicket));
            player.Grant(Reward.Item(ItemId.DoubleReward));
        });
        var supporter = (await client.GetAsync("BattleSupport?EventId=2&StageId=1"))["BattleSupporters.0"];
        var skip = await client.PostAsync("Battle/Skip", Start(2, 1, "3", 1, supporter.Text("FriendId"), supporter.Int("Unit.UnitId")));

        // 20 points, 10 more by chance, a tenth more for the first unit, doubled.
        var points = skip.List("BattleResult.Reward").Single(reward => reward.Int("PresentType") == 3).Int("Amount");
        // Without the chance points, 20 becomes 22 and then 44; with them, 30 becomes 33 and then
        // 66. Both must pass, as the draw is random.
        Assert.True(points is 44 or 66, $"{points} points");
        Assert.Equal((1, 3), (skip.Int("BattleResult.Team.Slot1.BeforeLevel"), skip.Int("BattleResult.Team.Slot1.Level")));
        Assert.Equal(supporter.Int("AcquirableFriendPoint"), skip.Int("User.Wallet.FriendPoint"));
        // Only one ticket was granted and the first skip used it up.
        Assert.Equal(ErrorCode.QuestRefused, await client.CodeOfAsync("Battle/Skip", Start(2, 1)));
    }

    [Fact]
    public async Task ARefillLetsAnExhaustedPlayerStartAgain()
    {
        var client = await NewPlayerAsync(player =>
        {
            // Empties the full bar of 50, so that even the first stage is out of reach.
            player.Stamina.Spend(50);
            player.Grant(Reward.Item(ItemId.HealStamina));
        });
        Assert.Equal(ErrorCode.QuestRefused, await client.CodeOfAsync("Battle/Start", Start(1, 1)));
        Assert.Equal(50, (await client.PostAsync("User/Heal")).Int("User.UserAttribute.Stamina"));
        // By now the one item is spent and the bar is full again.
        Assert.Equal(ErrorCode.QuestRefused, await client.CodeOfAsync("User/Heal"));
        await client.PostAsync("Battle/Start", Start(1, 1));
    }

    [Fact]
    public async Task EventsFollowTheCalendar()
    {
        var events = (await (await NewPlayerAsync()).GetAsync("Event")).List("Events");
        // The order is the server's, not that of the ids, and the end dates below match it by
        // position: the last one belongs to event 2.
        Assert.Equal([1, 3, 5, 2], events.ConvertAll(entry => entry.Int("EventId")));
        Assert.Equal(["", "", "2025-06-12 03:59:59", "2025-07-01 03:59:59"], events.ConvertAll(entry => entry.Text("EndDate")));
        Assert.Equal(50, events[^1].Int("ResultEffectUnits.0.EffectRate"));
    }

    /// <summary>
    /// The team comes fourth here but first in the rows of RefusedSortiesCostNothing; all are
    /// integers, so a swapped pair would still compile.
    /// </summary>
    private static object Start(int eventId, int stageId, string items = "", int teamId = 1, string friendId = "", int unitId = 0) =>
        new { TeamId = teamId, EventId = eventId, StageId = stageId, ItemId = items, FriendId = friendId, FriendUnitId = unitId };

    private static object Result(int outcome, int seconds = 30) =>
        new
        {
            ClearTime = seconds,
            ResultType = outcome,
            SkillHistory = "",
            DefeatUnitHistory = "201001:3",
            SallyHistory = "",
            ExpUpRate = 0,
        };

    /// <summary>
    /// Keeps the order of the answer, which the comparisons depend on.
    /// </summary>
    private static List<(int, int)> Presents(Answer answer) =>
        answer.List("User.Presents").ConvertAll(present => (present.Int("PresentType"), present.Int("PresentObjectId")));
}
