using System.Text.Json;

namespace Korvan.LocalServer.Tests;

public sealed class StoreTests : ServerTest
{
    private const string Prefix = "com.ostrind.korvan.qv.";

    [Fact]
    public async Task AReceiptIsGrantedOnceWhoeverSendsItAndWhenever()
    {
        var (client, other) = (await NewPlayerAsync(), await NewPlayerAsync());
        await BuyAsync(client, "item2", "first");
        await RestartAsync();
        var repeat = await BuyAsync(client, "item2", "first");
        Assert.Equal((240, 20), (repeat.Int("User.Wallet.PaidDiamond"), repeat.Int("User.Wallet.FreeDiamond")));
        Assert.Equal(0, (await BuyAsync(other, "item2", "first")).Int("User.Wallet.PaidDiamond"));
        Assert.Equal(480, (await BuyAsync(client, "item2", "second")).Int("User.Wallet.PaidDiamond"));

        foreach (var receipt in new[] { "", "null", "{}", """{"Purchases":[null]}""", Receipt("item1", ""), Receipt("unknown", "third") })
        {
            Assert.Equal(ErrorCode.InvalidRequest, await client.CodeOfAsync("Shop/StoreItem/Purchase", new { Receipt = receipt }));
        }
    }

    [Fact]
    public async Task LimitsRefuseAStartButNeverAPayment()
    {
        var client = await NewPlayerAsync(player => player.Grant(Reward.Diamonds(Master.Limit("diamond") - 1010)));
        Assert.Equal(2, (await BuyAsync(client, "startpack", "first")).List("User.Presents").Count);
        Assert.False((await DealAsync(client, "startpack")).Bool("CanPurchase"));
        Assert.Equal(ErrorCode.InvalidRequest, await StartAsync(client, "startpack"));
        Assert.Equal(ErrorCode.CannotAfford, await StartAsync(client, "item1"));

        await BuyAsync(client, "item1", "second");
        await client.WithPlayerAsync(player => Assert.Equal(Reward.Diamonds(50), player.PresentBox.Presents[^1].Reward));
    }

    [Fact]
    public async Task ASubscriptionRunsThroughItsGraceAndOnlyARenewalInTimeKeepsTheChain()
    {
        var client = await NewPlayerAsync();
        await BuyAsync(client, "sp.item.a", "first");
        Assert.Equal((true, false, 0, 1, 1), await StandingAfterAsync(days: 29));
        Assert.Equal((true, true, 1, 1, 1), await StandingAfterAsync(days: 2));
        await BuyAsync(client, "sp.item.a", "second");
        Assert.Equal((true, false, 0, 2, 2), await StandingAfterAsync(days: 0));
        Assert.Equal((false, true, 0, 0, 2), await StandingAfterAsync(days: 34));
        await client.WithPlayerAsync(player => Assert.Equal(600, player.AmountOf(RewardKind.PaidDiamond)));

        async Task<(bool Flag, bool CanBuy, int Grace, int Chain, int Count)> StandingAfterAsync(int days)
        {
            Time.Now = Time.Now.AddDays(days);
            var (flag, deal) = ((await client.SendAsync("User")).Bool("IsSubscription"), await DealAsync(client, "sp.item.a"));
            var info = deal["SubscriptionInfo"];
            return (flag, deal.Bool("CanPurchase"), info.Int("IsGrace"), info.Int("ChainCount"), info.Int("PurchaseCount"));
        }
    }

    [Fact]
    public async Task ADailyPackSendsEveryDayOfItsTermAndIsSoldAgainAfterwards()
    {
        var client = await NewPlayerAsync();
        await BuyAsync(client, "everydaypack", "first");
        foreach (var (days, gifts, canBuy) in new[] { (0, 1, false), (3, 4, false), (10, 14, false), (1, 14, true) })
        {
            Time.Now = Time.Now.AddDays(days);
            Assert.Equal(canBuy, (await DealAsync(client, "everydaypack")).Bool("CanPurchase"));
            await client.WithPlayerAsync(player => Assert.Equal(gifts, player.PresentBox.Presents.Count));
        }
    }

    private static string Receipt(string product, string transaction) =>
        JsonSerializer.Serialize(new { Purchases = new[] { new { ProductId = Prefix + product, TransactionId = transaction } } });

    private static Task<Answer> BuyAsync(TestClient client, string product, string transaction) =>
        client.PostAsync("Shop/StoreItem/Purchase", new { Receipt = Receipt(product, transaction), GameTransactionId = "" });

    private static Task<int> StartAsync(TestClient client, string product) =>
        client.CodeOfAsync("Shop/StoreItem/Purchase/Start", new { ProductId = Prefix + product });

    private static async Task<Answer> DealAsync(TestClient client, string product) =>
        (await client.GetAsync("Shop/DealPackStoreItem")).List("DealPacks").Single(deal => deal.Text("ProductId") == Prefix + product);
}
