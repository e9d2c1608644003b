/*
 * Tests real-money purchases from start to receipt. Starting a product opens an order for that
 * player, and a receipt is granted only against such an order, with each transaction id honoured
 * once for the whole server. BuyAsync runs both steps, while StartAsync and SendReceiptAsync run
 * one each, so that tests can leave orders open, repeat receipts or restart the server in between.
 * Tests of timed packs move the shared clock forward and then read the deal list and the stored
 * player.
 */
using System.Text.Json;

namespace Korvan.LocalServer.Tests;

public sealed class StoreTests : ServerTest
{
    private const string Prefix = "com.ostrind.korvan.qv.";
    /// <summary>
    /// The answer to a receipt whose player has no open order for its product, as opposed to
    /// InvalidRequest, which malformed receipts get.
    /// </summary>
    private const int NoOpenOrder = 108001;

    [Fact]
    public async Task AReceiptIsGrantedOnceWhoeverSendsItAndWhenever()
    {
        var (client, other) = (await NewPlayerAsync(), await NewPlayerAsync());
        await BuyAsync(client, "item2", "first");
        await RestartAsync();
        // Item2 gives 240 paid and 20 free gems. Seeing the same totals after a restart shows that
        // the used transaction id was stored and not just held in memory.
        var repeat = await SendReceiptAsync(client, "item2", "first");
        Assert.Equal((240, 20), (repeat.Int("User.Wallet.PaidDiamond"), repeat.Int("User.Wallet.FreeDiamond")));
        // The other player gets nothing for the same id, so ids are unique across players and not
        // per player.
        Assert.Equal(0, (await SendReceiptAsync(other, "item2", "first")).Int("User.Wallet.PaidDiamond"));
        Assert.Equal(480, (await BuyAsync(client, "item2", "second")).Int("User.Wallet.PaidDiamond"));

        // The last entry is 256 characters long, one more than a transaction id may have. The
        // entry before it has an empty id.
        foreach (var receipt in new[] { "", "null", "{}", """{"Purchases":[null]}""", Receipt("item1", ""), Receipt("item1", LongestId("") + "x") })
        {
            Assert.Equal(ErrorCode.InvalidRequest, await client.CodeOfAsync("Shop/StoreItem/Purchase", new { Receipt = receipt }));
        }

        // A product that is no longer sold has no order to be granted against, and the client ends its purchase.
        Assert.Equal(NoOpenOrder, await client.CodeOfAsync("Shop/StoreItem/Purchase", new { Receipt = Receipt("unknown", "third") }));
    }

    // Each step is "PLAYER starts PRODUCT", "PLAYER sends PRODUCT TRANSACTION [for PLAYER's order] [refused]" or "restart". A receipt
    // carries the game transaction id that its sender's last start gave, as the game does, and none after a restart.
    [Theory]
    [InlineData("a sends item7 made-up refused", 0, 0)]
    [InlineData("a starts item1, a sends item1 t1, a sends item1 t1", 60, 0)]
    [InlineData("a starts startpack, a sends startpack t1, a sends startpack t2 refused, a sends startpack t3 refused", 1000, 0)]
    [InlineData("a starts startpack, a starts startpack, a sends startpack t1, a sends startpack t2 refused", 1000, 0)]
    [InlineData("a starts item1, restart, a sends item1 t1, a sends item1 t2 refused", 60, 0)]
    [InlineData("b starts item1, a sends item1 t1 for b's order refused, b sends item1 t2", 0, 60)]
    [InlineData("a starts item1, a sends item7 t1 refused, a sends item1 t2", 60, 0)]
    [InlineData("a sends item1 t1 refused, a starts item1, a sends item1 t1", 60, 0)]
    public async Task AReceiptIsGrantedOnlyAgainstAnOpenOrderOfItsPlayerForItsProduct(string steps, int gemsOfA, int gemsOfB)
    {
        // Both players exist in every case, so a gem granted to the wrong one shows up in the
        // final totals.
        var players = new Dictionary<string, TestClient> { ["a"] = await NewPlayerAsync(), ["b"] = await NewPlayerAsync() };
        // Holds the order id of each player's last start. After a restart it is empty, so the
        // receipt goes out with no id and the server has to find the stored order by itself.
        var orders = new Dictionary<string, string>();
        foreach (var step in steps.Split(", "))
        {
            switch (step.Split(' '))
            {
                case ["restart"]:
                    await RestartAsync();
                    orders.Clear();
                    break;
                case [var who, "starts", var product]:
                    var started = await players[who].PostAsync("Shop/StoreItem/Purchase/Start", new { ProductId = Prefix + product });
                    orders[who] = started.Text("TransactionInfo.GameTransactionId");
                    break;
                case [var who, "sends", var product, var transaction, .. var rest]:
                    // For "a sends item1 t1 for b's order refused", rest is "for", "b's", "order",
                    // "refused", and cutting the last two characters of "b's" gives the key "b".
                    // That order must have been started earlier in the case, or the lookup throws.
                    var order = rest is ["for", var owner, "order", ..] ? orders[owner[..^"'s".Length]] : orders.GetValueOrDefault(who, "");
                    var form = new { Receipt = Receipt(product, transaction), GameTransactionId = order };
                    var code = await players[who].CodeOfAsync("Shop/StoreItem/Purchase", form);
                    // A repeated transaction is not marked refused: it answers 200 like the first
                    // one and merely adds no gems, as the second t1 of item1 shows.
                    Assert.Equal(rest is [.., "refused"] ? NoOpenOrder : 200, code);
                    break;
                // A misspelt step fails its case instead of being skipped.
                default:
                    throw new ArgumentException(step);
            }
        }

        Assert.Equal((gemsOfA, gemsOfB), (await GemsAsync(players["a"]), await GemsAsync(players["b"])));
    }

    // Whatever every purchase adds to must not be kept as one value, which each receipt would read and write whole.
    [Fact]
    public async Task ManyPurchasesGrowNoStoredValueAndATransactionIsGrantedOnceEvenWhenSentAtOnce()
    {
        const int PurchasesEach = 100;
        var buyers = new[] { await NewPlayerAsync(), await NewPlayerAsync(), await NewPlayerAsync() };
        // Each buyer purchases in sequence while the three run side by side. With ids of full
        // length, a single value listing them all would reach 300 times 255, or 76,500 characters.
        await Task.WhenAll(buyers.Select(async (buyer, index) =>
        {
            for (var purchase = 0; purchase < PurchasesEach; purchase++)
            {
                await BuyAsync(buyer, "item1", LongestId($"{index}-{purchase}"));
            }
        }));

        // Every buyer gets an open order first, so only the transaction id can stop a grant below.
        // The id "0-0" is already used and grants nothing, which leaves the orders open for the id
        // that all send at once.
        await Task.WhenAll(buyers.Select(buyer => StartAsync(buyer, "item1")));
        await Task.WhenAll(buyers.Select(buyer => SendReceiptAsync(buyer, "item1", LongestId("0-0"))));
        await Task.WhenAll(buyers.Select(buyer => SendReceiptAsync(buyer, "item1", "sent by all")));
        var gems = await Task.WhenAll(buyers.Select(GemsAsync));
        // 3 buyers times 100 purchases times 60 gems is 18,000, and the id sent by all adds 60 for
        // just one of them.
        Assert.Equal(buyers.Length * PurchasesEach * 60 + 60, gems.Sum());
        Assert.InRange(LargestStoredValue(), 0, MostBytesInAValue);
    }

    [Fact]
    public async Task TheTransactionsThatAnOldDatabaseHonouredStayHonoured()
    {
        var client = await NewPlayerAsync();
        var honoured = Enumerable.Range(0, 300).Select(index => LongestId($"old-{index}")).ToList();
        // The old form keeps the order counter and all used ids in one document, far longer than
        // one id.
        var ledger = JsonSerializer.Serialize(new { Started = 41, Honoured = honoured });
        const string OldDatabase = "DROP TABLE store_transactions; REPLACE INTO documents VALUES (0, 'store-ledger', $0)";
        // Dropping the table and writing the old document makes the next start meet a database in
        // its earlier shape. The check after it shows that the long list no longer sits in one
        // value.
        await RestartAsync(whileStopped: () => ExecuteOnOldDatabase(OldDatabase, ledger));
        Assert.InRange(LargestStoredValue(), 0, MostBytesInAValue);

        var started = await client.PostAsync("Shop/StoreItem/Purchase/Start", new { ProductId = Prefix + "item1" });
        // The counter goes on from 41, so the next order is 42 and no earlier order id is given
        // out again.
        Assert.Equal($"{client.UserId}-42", started.Text("TransactionInfo.GameTransactionId"));
        // An honoured id gives no gems and does not use up the order, which the new id then claims
        // for 60.
        Assert.Equal(0, (await SendReceiptAsync(client, "item1", honoured[^1])).Int("User.Wallet.PaidDiamond"));
        Assert.Equal(60, (await SendReceiptAsync(client, "item1", "new")).Int("User.Wallet.PaidDiamond"));
    }

    [Fact]
    public async Task LimitsRefuseAStartButNeverAPayment()
    {
        // Leaves room for 1300 gems. The open order of item1 reserves 60, and the start pack then
        // takes 1000, so 300 remain.
        var client = await NewPlayerAsync(player => player.Grant(Reward.Diamonds(Master.Limit("diamond") - 1300)));
        Assert.Equal(200, await StartAsync(client, "item1"));
        Assert.Equal(2, (await BuyAsync(client, "startpack", "first")).List("User.Presents").Count);
        Assert.False((await DealAsync(client, "startpack")).Bool("CanPurchase"));
        Assert.Equal(ErrorCode.InvalidRequest, await StartAsync(client, "startpack"));

        // The 60 gems of the open order leave room for 240 of the 300 that are left, and the next pack has 260.
        Assert.Equal(ErrorCode.CannotAfford, await StartAsync(client, "item2"));

        // Paid for since its start, when there was room.
        await client.WithPlayerAsync(player => player.Grant(Reward.Diamonds(300)));
        // The wallet is now exactly full, yet the receipt is still honoured: its 60 gems go to the
        // present box, behind the two presents of the start pack.
        await SendReceiptAsync(client, "item1", "second");
        await client.WithPlayerAsync(player => Assert.Equal(Reward.Diamonds(60), player.PresentBox.Presents[^1].Reward));
    }

    [Fact]
    public async Task ASubscriptionRunsThroughItsGraceAndOnlyARenewalInTimeKeepsTheChain()
    {
        var client = await NewPlayerAsync();
        // The steps below add up to days 29, 31, 31 and 65. On day 31 the subscription is in grace
        // and can be renewed, and renewing then raises the chain to 2. By day 65 it has lapsed:
        // the chain falls to 0, but the purchase count stays at 2.
        await BuyAsync(client, "sp.item.a", "first");
        Assert.Equal((true, false, 0, 1, 1), await StandingAfterAsync(days: 29));
        Assert.Equal((true, true, 1, 1, 1), await StandingAfterAsync(days: 2));
        await BuyAsync(client, "sp.item.a", "second");
        Assert.Equal((true, false, 0, 2, 2), await StandingAfterAsync(days: 0));
        Assert.Equal((false, true, 0, 0, 2), await StandingAfterAsync(days: 34));
        // Two purchases at 300 paid gems each.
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
        // The days are steps from the row before, so the rows stand for days 0, 3, 13 and 14. One
        // gift comes per day, the first on the day of purchase, which makes 4 by day 3 and 14 by
        // day 13. On day 14 no more come and the pack is on sale again.
        foreach (var (days, gifts, canBuy) in new[] { (0, 1, false), (3, 4, false), (10, 14, false), (1, 14, true) })
        {
            Time.Now = Time.Now.AddDays(days);
            Assert.Equal(canBuy, (await DealAsync(client, "everydaypack")).Bool("CanPurchase"));
            await client.WithPlayerAsync(player => Assert.Equal(gifts, player.PresentBox.Presents.Count));
        }

        // Bought again and again, the pack keeps what it stores for the player to one run.
        var onceBought = StoredDocumentSize("daily-packs");
        // 15 days outlast the term of 14, so the start inside BuyAsync is accepted in every round.
        for (var round = 0; round < 5; round++)
        {
            await BuyAsync(client, "everydaypack", $"again {round}");
            Time.Now = Time.Now.AddDays(15);
            await client.SendAsync("User");
        }

        // Five further runs may add no more than 8 to the size measured after the first purchase,
        // so finished runs cannot pile up.
        Assert.InRange(StoredDocumentSize("daily-packs"), 1, onceBought + 8);
    }

    /// <summary>A transaction id of the greatest length that a receipt may carry, made unique by <paramref name="tag"/>.</summary>
    private static string LongestId(string tag) => tag.PadRight(255, '-');

    /// <summary>
    /// Builds a receipt with a single purchase. The result is JSON text that travels as a string
    /// inside the form, and the prefix is added here, so callers pass the short product name.
    /// </summary>
    private static string Receipt(string product, string transaction) =>
        JsonSerializer.Serialize(new { Purchases = new[] { new { ProductId = Prefix + product, TransactionId = transaction } } });

    /// <summary>
    /// The start has to succeed, because without an open order the receipt would be refused.
    /// </summary>
    private static async Task<Answer> BuyAsync(TestClient client, string product, string transaction)
    {
        Assert.Equal(200, await StartAsync(client, product));
        return await SendReceiptAsync(client, product, transaction);
    }

    /// <summary>
    /// Sends no order id, so the server must match the receipt by player and product.
    /// </summary>
    private static Task<Answer> SendReceiptAsync(TestClient client, string product, string transaction) =>
        client.PostAsync("Shop/StoreItem/Purchase", new { Receipt = Receipt(product, transaction), GameTransactionId = "" });

    /// <summary>
    /// Counts paid and free gems together, read from the stored player and not from an answer.
    /// </summary>
    private static async Task<int> GemsAsync(TestClient client)
    {
        var gems = 0;
        await client.WithPlayerAsync(player => gems = player.AmountOf(RewardKind.Diamond));
        return gems;
    }

    /// <summary>
    /// Returns the code and not the answer, so that refusals can be tested too. An accepted start
    /// leaves its order open until a receipt claims it.
    /// </summary>
    private static Task<int> StartAsync(TestClient client, string product) =>
        client.CodeOfAsync("Shop/StoreItem/Purchase/Start", new { ProductId = Prefix + product });

    /// <summary>
    /// Single throws unless the pack is listed exactly once, so a pack that cannot be bought now
    /// must still appear, with CanPurchase false.
    /// </summary>
    private static async Task<Answer> DealAsync(TestClient client, string product) =>
        (await client.GetAsync("Shop/DealPackStoreItem")).List("DealPacks").Single(deal => deal.Text("ProductId") == Prefix + product);
}
