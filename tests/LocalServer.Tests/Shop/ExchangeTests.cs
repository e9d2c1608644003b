/*
 * Tests the diamond counter of the shop and the empty tab of two other counters. A purchase is
 * checked by its effects: the wallet in the answer, the present box of the stored player, and the
 * remaining limits that the list reports. Refusals are checked by their error code and by wallet
 * and box staying as they were.
 */
namespace Korvan.LocalServer.Tests;

public sealed class ExchangeTests : ServerTest
{
    private const int SkipTickets = 102;

    [Fact]
    public async Task AnExchangeChargesSendsAPresentAndCountsAgainstTodaysLimit()
    {
        var client = await NewPlayerAsync(player => player.Grant(Reward.Diamonds(1000)));
        var answer = await client.PostAsync("Shop/DiamondItem/Purchase", new { ShopDiamondItemId = SkipTickets, Amount = 2 });
        // Two exchanges cost 100 of the 1000 diamonds, 50 each, and send 10 tickets each as one
        // present of 20.
        Assert.Equal(900, answer.Int("User.Wallet.FreeDiamond"));
        await client.WithPlayerAsync(player =>
            Assert.Equal(Reward.Item(ItemId.SkipTicket, 20), Assert.Single(player.PresentBox.Presents).Reward));
        Assert.Equal([-1, 1], await FirstLimitsAsync());

        // Two of the day's three exchanges are used, so 1 is left until the date moves on. The
        // other line stays at -1 throughout.
        Time.Now = Time.Now.AddDays(1);
        Assert.Equal([-1, 3], await FirstLimitsAsync());

        async Task<List<int>> FirstLimitsAsync() =>
            (await client.GetAsync("Shop/DiamondItem")).List("ShopDiamondItem")[..2].ConvertAll(line => line.Int("ExchangeCountLimit"));
    }

    [Theory]
    [InlineData(SkipTickets, 4)]
    [InlineData(SkipTickets, 0)]
    [InlineData(101, 999)] // more than the wallet holds
    [InlineData(103, 1)] // paid gems only
    [InlineData(205, 1)] // another counter's line
    public async Task ARefusedExchangeChangesNothing(int line, int amount)
    {
        var client = await NewPlayerAsync(player => Array.ForEach([Reward.Diamonds(5000), Reward.PrizeTokens(100)], player.Grant));
        var form = new { ShopDiamondItemId = line, Amount = amount };
        Assert.Equal(ErrorCode.InvalidRequest, await client.CodeOfAsync("Shop/DiamondItem/Purchase", form));
        await client.WithPlayerAsync(player =>
            Assert.Equal((5000, 0), (player.AmountOf(RewardKind.Diamond), player.PresentBox.Presents.Count)));
    }

    [Fact]
    public async Task TabZeroIsAnEmptyList()
    {
        var client = await NewPlayerAsync();
        Assert.Empty((await client.PostAsync("Shop/EventPointItem", new { ShopEventId = 0 })).List("ShopEventPointItem"));
        Assert.Empty((await client.PostAsync("Shop/GachaPointItem", new { ShopGachaPointId = 0 })).List("ShopGachaPoint"));
    }
}
