/*
 * Buys store products through the fake payment sheet and follows the receipt to the server and the
 * gems into the wallet. The tests share two counters, raised by the success and failure actions,
 * and a log from which sent receipts are counted. Faults injected by script make the server refuse
 * or stall, which shows when a receipt is delivered again and when it is finished. Counts are
 * cumulative within a test, so a later assertion includes the earlier purchases.
 */
using Korvan.Api;
using Korvan.Api.Response.Shop;
using Korvan.Domain.User;
using Korvan.Modal;
using Korvan.Platform;
using Korvan.Tolm;

namespace Korvan.Tests;

public sealed class PurchaseTests : GameFixture
{
    private const string Gems = "com.ostrind.korvan.qv.item1";
    private const string Pass = "com.ostrind.korvan.qv.sp.item.a";

    private readonly List<string> _log = [];
    private int _bought;
    private int _failed;

    public PurchaseTests()
        : base(server: true, debug: true)
    {
        LogIn();
        // Listening starts after the login, so the login's own lines are not in the list.
        Log.Written += entry => _log.Add(entry.Message);
    }

    /// <summary>
    /// Matching the end of the line leaves out the request that precedes payment, whose path goes
    /// on with /Start.
    /// </summary>
    private int ReceiptsSent => _log.Count(line => line.StartsWith("WWW Connect Start") && line.EndsWith("Shop/StoreItem/Purchase"));

    [Fact]
    public void AtTheGemCapThePurchaseIsRefusedAndNothingIsSent()
    {
        // The product gives 60 gems, so the purchase would land exactly on the maximum, and that
        // is already refused.
        Wallet.Instance.SetFreeDiamond(Wallet.DIAMOND_MAX - 60);
        BuyStoreItem.CheckBuyStoreItem(Gems, 0, 60, 1, 0, () => _bought++, () => _failed++);
        // Checked before any time runs, while a request sent by the call would still be waiting.
        Assert.Equal(0, APIConnector.Instance.WaitingConnectionCount);
        Run(1);
        Assert.Contains(Texts, text => text.Contains("所持上限"));
        // A refusal at the cap calls neither action.
        Assert.Equal((0, 0), (_bought, _failed));
    }

    [Theory]
    [InlineData("Cancel", false)]
    [InlineData("Decline", true)]
    public void AnUnpaidPurchaseGrantsNothingAndOnlyADeclineIsExplained(string choice, bool isExplained)
    {
        Buy(Gems, choice);
        Assert.Equal((0, 1, 0), (_bought, _failed, Wallet.Instance.Diamond));
        Assert.Equal(isExplained, Texts.Any(text => text.Contains("支払いに問題がありました")));
    }

    [Theory]
    [InlineData(Gems, 60)]
    [InlineData(Pass, 300)]
    public void ARefusedReceiptIsDeliveredAgainInsteadOfBeingPaidTwice(string product, int gems)
    {
        // The payment goes through but the server refuses the receipt, so the failure action runs
        // and no gems arrive.
        Play("fault-code 100405 Shop/StoreItem/Purchase");
        Buy(product, "Pay");
        Play("dismiss");
        Assert.Equal(0, Wallet.Instance.Diamond);

        // The longer time-out has ended with the refusal.
        Play("fault stall Shop/StoreItem/Purchase/Start");
        BuyStoreItem.BuyDiamond(product, 1, 0, () => _bought++, () => _failed++);
        // Running past the default time-out proves that the stalled start request has gone back to
        // it.
        Run(APIConnector.DEFAULT_TIME_OUT + 2);
        Assert.Contains(_log, line => line.StartsWith("WWW Connect TimeOut"));

        Play("release\ntap ButtonOk\nwait \"購入しました\"");
        // The gems come from the first receipt, with no second payment sheet. Neither action of
        // the second call has run: the single failure dates from the first.
        Assert.Equal((0, 1, gems), (_bought, _failed, Wallet.Instance.Diamond));
    }

    [Fact]
    public void AReceiptThatTheServerWillNeverGrantIsFinishedAndExplained()
    {
        Play("fault-code 108001 Shop/StoreItem/Purchase");
        Buy(Gems, "Pay");
        var explanation = Assert.Single(Texts, text => text.Contains("を購入できませんでした"));
        // The player must not be told to try again, as this receipt cannot succeed.
        Assert.DoesNotContain(GameStrings.GetString(GameStrings.Key.SuggestAppsTryMessage), explanation);
        Play("dismiss");

        // The store has nothing left to deliver, so the next purchase is paid afresh.
        Buy(Gems, "Pay");
        Assert.Equal((1, 1, 60, 2), (_bought, _failed, Wallet.Instance.Diamond, ReceiptsSent));
    }

    [Fact]
    public void AFinishedPurchaseForgetsItsActionsAndItsReceiptIsNeverLogged()
    {
        Driver.CallDebugApi("SetFakeTime", ("FakeTime", "2030-01-01 12:00:00"));
        Buy(Pass, "Pay");
        Restore();
        Run(1);
        // Restoring after the purchase has finished neither sends the receipt again nor runs the
        // success action twice.
        Assert.Equal((1, 1), (_bought, ReceiptsSent));

        // A renewal in the days of grace is a new purchase, and its twin waits for the same answer.
        Driver.CallDebugApi("SetFakeTime", ("FakeTime", "2030-02-01 12:00:00"));
        // ProcessPurchase is called directly below, so the start request that BuyDiamond would
        // send is sent by hand first.
        var start = new (string, object)[] { ("ShopStoreItemId", 201), ("ShopEveryDayStoreItemId", 0), ("ProductId", Pass) };
        ApiRequest.Post(UrlDefine.Kind.ShopStoreItemPurchaseStart, start).Send<StoreItemPurchaseStartApiResponse>(null);
        Run(1);
        var receipt = new StoreReceipt { Purchases = [new() { ProductId = Pass, TransactionId = "renewal-7" }] };
        var renewal = IapManager.Instance.GetProduct(Pass)! with { Receipt = Json.Write(receipt) };
        Assert.Equal(Delivery.Pending, IapManager.Instance.ProcessPurchase(renewal));
        Assert.Equal(Delivery.Pending, IapManager.Instance.ProcessPurchase(renewal));
        Run(1);
        // Both deliveries share one receipt request, making two in all, and the pass pays 300
        // twice. The success count stays at 1, as the renewal does not run the old action.
        Assert.Equal((1, 2, 600), (_bought, ReceiptsSent, Wallet.Instance.Diamond));
        Assert.DoesNotContain(_log, line => line.Contains("renewal-7"));

        // Assert.True serves as the callback, so a restore that reports false fails the test.
        static void Restore() => ((IStoreAccount)PlatformServices.Store).Restore(Assert.True);
    }

    [Fact]
    public void TheGemWindowSellsWithoutLeavingTheScene()
    {
        var closed = 0;
        ModalDiamondPurchase.Open(() => closed++);
        Play("""
            tap Products/1/ButtonBuy
            tap ModalItemPurchase/ButtonBuy
            tap PaymentSheet/Pay
            tap ButtonOk
            tap ModalDiamondPurchase/ButtonClose
            """);
        Assert.Equal((1, 260), (closed, Wallet.Instance.Diamond));
    }

    /// <summary>
    /// Pays or refuses on the sheet, then runs a second so that the answer is in before the caller
    /// asserts.
    /// </summary>
    private void Buy(string product, string choice)
    {
        BuyStoreItem.BuyDiamond(product, 1, 0, () => _bought++, () => _failed++);
        Tap($"PaymentSheet/{choice}");
        Run(1);
    }
}
