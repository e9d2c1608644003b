/*
 * Runs the gacha and scout tickets of a local server through its HTTP interface, and checks
 * prices, refusals, resets and odds. Each test makes its own player, usually with goods granted
 * straight to the account, then rolls or exchanges and reads the wallet, units and shop state out
 * of the answers. Tests of daily and monthly limits move the shared clock forward between
 * requests. The test of the odds draws from the pool directly and compares the shares with the
 * pool's own chances.
 */
namespace Korvan.LocalServer.Tests;

public sealed class GachaTests : ServerTest
{
    private const int Nerka = 102003;

    [Theory]
    [InlineData(1, 11, 1, 50, 2000, 10)]
    [InlineData(1, 12, 11, 0, 700, 10)]
    [InlineData(3, 31, 1, 200, 2000, 10)]
    [InlineData(4, 41, 10, 200, 500, 10)]
    [InlineData(901, 9012, 10, 200, 2000, 0)]
    public async Task EachCostTypeTakesItsOwnPrice(int gacha, int roll, int units, int freeLeft, int paidLeft, int ticketsLeft)
    {
        // The rows are what is left of these goods. Roll 12 costs 1500 and takes free diamonds
        // first: 200 free and 1300 paid, leaving 0 and 700. Roll 41 takes its 1500 from paid
        // diamonds alone, so the 200 free ones stay.
        var client = await NewPlayerWithAsync(Reward.Diamonds(200), Reward.PaidDiamonds(2000), new Reward(RewardKind.GachaTicket, 901, 10));

        var answer = await RollAsync(client, gacha, roll);

        Assert.Equal(units, answer.List("GachaResults").Count);
        Assert.Equal(
            (freeLeft, paidLeft, ticketsLeft),
            (answer.Int("User.Wallet.FreeDiamond"), answer.Int("User.Wallet.PaidDiamond"), answer.Int("User.GachaTickets.0.Amount")));
        Assert.Equal(gacha == 1 ? units : 0, answer.List("User.GachaPoints").Sum(points => points.Int("Amount")));
        Assert.Equal(gacha == 1, answer.Bool("MoreGachaInfo.IsRollable"));

        // The player's units, the drawn ones among them, each with the skills that the client shows at once.
        var held = answer.List("User.Units");
        // Assert.Subset takes the larger set first. Sets are compared because one roll may draw
        // the same unit twice.
        Assert.Subset(IdsOf(held), IdsOf(answer.List("GachaResults")));
        Assert.All(held, unit => Assert.True(unit.Has("ActiveSkill.SkillId")));

        static HashSet<int> IdsOf(List<Answer> units) => [.. units.Select(unit => unit.Int("UnitId"))];
    }

    [Theory]
    [InlineData(4, 41, 100405)]
    [InlineData(901, 9011, 100405)]
    [InlineData(1, 31, 106001)]
    [InlineData(2, 23, 106001)]
    [InlineData(77, 11, 106001)]
    public async Task ARollThatCannotBePaidOrIsNotOfferedChangesNothing(int gacha, int roll, int code)
    {
        // Free diamonds alone: rolls 41 and 9011 are refused for want of payment (100405). The
        // other rows get 106001: a roll of another shop item, a step whose turn has not come, and
        // an unknown shop item.
        var client = await NewPlayerWithAsync(Reward.Diamonds(5000));

        Assert.Equal(code, await client.CodeOfAsync("Gacha/Roll", new { GachaShopItemId = gacha, GachaId = roll }));

        var user = await client.UserAsync();
        Assert.Equal((5000, 1), (user.Int("Wallet.FreeDiamond"), user.List("Units").Count));
    }

    [Fact]
    public async Task TheFreeRollAndItsBadgeComeBackWhenTheDayTurns()
    {
        var client = await NewPlayerAsync();
        await RollAsync(client, 3, 31);
        await RestartAsync();

        // At 03:00 on the next date the earlier day still counts, so the roll is refused; by 04:00
        // it is back. The restart before this means that the used roll has to outlive the server's
        // run.
        Time.Now = Time.Now.Date.AddDays(1).AddHours(3);
        Assert.Equal(106002, await client.CodeOfAsync("Gacha/Roll", new { GachaShopItemId = 3, GachaId = 31 }));
        Assert.Equal((false, 0), await FreeRollAsync());
        Time.Now = Time.Now.AddHours(1);
        Assert.Equal((true, 1), await FreeRollAsync());

        async Task<(bool, int)> FreeRollAsync()
        {
            // SendAsync keeps the envelope, where the badge stands beside Data; GetAsync and
            // PostAsync hand back what is under Data.
            var envelope = await client.SendAsync("Gacha/ShopItem");
            return (envelope.Bool("Badge.IsShowFreeGachaBadge"), envelope.Int("Data.ShopItem.2.GachaSettings.0.RemainingRollCount"));
        }
    }

    [Fact]
    public async Task AStepUpRunsOnceAMonthAndEndsInItsPrize()
    {
        var client = await NewPlayerWithAsync(Reward.Diamonds(3000));

        Assert.Equal(22, (await RollAsync(client, 2, 21)).Int("MoreGachaInfo.GachaId"));
        Assert.InRange(Master.Unit((await RollAsync(client, 2, 22)).Int("GachaResults.9.UnitId")).Rare, 3, 4);
        var last = await RollAsync(client, 2, 23);

        Assert.Equal((Nerka, false), (last.Int("GachaResults.9.UnitId"), last.Bool("MoreGachaInfo.IsRollable")));
        // With all three steps taken the current step is 4, one past the last, until the next
        // month sets it to 1.
        Assert.Equal(4, (await client.GetAsync("Gacha/ShopItem")).Int("ShopItem.1.StepUpGachaSetting.CurrentStep"));
        Time.Now = Time.Now.AddMonths(1);
        Assert.Equal(1, (await client.GetAsync("Gacha/ShopItem")).Int("ShopItem.1.StepUpGachaSetting.CurrentStep"));
    }

    [Fact]
    public async Task DrawsFollowTheRatesThatThePageShows()
    {
        const int draws = 200_000;
        // The fixed seed makes the draws repeatable. For a chance of 5% the standard deviation
        // over 200,000 draws is about 0.0005, so the tolerance is some four times that.
        var (pool, random) = (new GachaPool(Master, 4), new Random(1));
        var counts = Enumerable.Range(0, draws).CountBy(_ => pool.Draw(random).UnitId).ToDictionary();

        var page = await TestClient.Http.GetStringAsync($"{Server.Address}/v1/webview/gacha?GachaShopItemId=1&Step=1");

        Assert.Equal(Master.All<UnitRow>().Count, counts.Count);
        Assert.All(pool.Odds, entry => Assert.Equal(entry.Chance, (double)counts[entry.Unit.UnitId] / draws, tolerance: 0.002));
        Assert.Contains("セルディ</td><td>1.250%", page);
        Assert.Contains("<td>5.000%</td>", page);
        Assert.Contains("11人目", page);
    }

    [Fact]
    public async Task ScoutingOneUnitAgainRaisesHerOverLimitAndThenGivesTokens()
    {
        var client = await NewPlayerWithAsync(new Reward(RewardKind.ScoutTicket, 2, 6));
        var lineup = (await client.GetAsync("ScoutTicket/Lineup?ScoutTicketId=2")).List("Lineup");
        Assert.Equal([4], lineup.Select(entry => Master.Unit(entry.Int("UnitId")).Rare).Distinct());
        Assert.Equal(100405, await client.CodeOfAsync("ScoutTicket/Exchange", new { ScoutTicketId = 2, UnitId = 101001 }));

        var form = new { ScoutTicketId = 2, UnitId = Nerka };
        // Six tickets pay for six exchanges: the first adds the unit, the next four raise her
        // limit to 4, and the sixth leaves it there and gives 50 tokens. The refusal before them
        // must therefore have cost no ticket.
        foreach (var expected in new[] { (0, false, 0), (1, true, 0), (2, true, 0), (3, true, 0), (4, true, 0), (4, false, 50) })
        {
            var result = (await client.PostAsync("ScoutTicket/Exchange", form))["UnitAddResult"];
            Assert.Equal(expected, (result.Int("OverLimitCount"), result.Bool("IsOverLimit"), result.Int("PrizeToken")));
        }

        Assert.Equal(100405, await client.CodeOfAsync("ScoutTicket/Exchange", form));
    }

    private static Task<Answer> RollAsync(TestClient client, int gacha, int roll) =>
        client.PostAsync("Gacha/Roll", new { GachaShopItemId = gacha, GachaId = roll });

    private Task<TestClient> NewPlayerWithAsync(params Reward[] goods) => NewPlayerAsync(player => Array.ForEach(goods, player.Grant));
}
