/*
 * Runs the player short of gems, stamina or battle points and checks that the game offers a way to
 * get more, by way of the shop or the gem window. The fixture's player is given no gems here, so
 * purchases fail for want of them. Scripts are built from shared fragments and played in order.
 */
using Korvan.Domain.User;

namespace Korvan.Tests;

public sealed class WaysToTheShopTests() : GameFixture(server: true)
{
    /// <summary>
    /// Steps are separated by "; ", which the tests turn into line breaks before playing, so no
    /// step may contain that pair itself.
    /// </summary>
    private const string Stage = "debug-api ClearStage EventId=1 StageId=4; go QuestSelect; tap stage_1_4; tap RemoveSupporterButton";
    private const string Deals = "星灯パスポート";

    [Theory]
    [InlineData("go Gacha; tap RollButton11; tap BuyButton", Deals)]
    [InlineData("go Gacha; tap ExchangeButton", "ポイント：150")]
    [InlineData($"debug-api SetStamina Stamina=0; {Stage}; tap BattleStartButton; tap ButtonYes", Deals)]
    [InlineData($"{Stage}; tap BattleSkipButton; tap ButtonYes", Deals)]
    public void BeingShortOfSomethingLeadsToTheShop(string steps, string offer)
    {
        LogIn();
        Play($"{steps}; scene Shop; wait \"{offer}\"".Replace("; ", "\n"));
        // The windows that led here must not stay open over the shop.
        Assert.Empty(Node.FindComponents<ModalBase>());
    }

    [Fact]
    public void ARefillOfBattlePointsWithoutGemsLeadsToTheShop()
    {
        LogIn();
        Play("go Guild\ntap FreeMatchButton\ntap ModalPvPUserList/BattleStartButton");
        // Emptied after the opponents' list is open, so that the next start has to ask for a
        // refill.
        GuildBattlePoint.Instance.Point.Value = 0;
        Play($"""
            tap ModalPvPStartConfirm/BattleStartButton
            tap ButtonYes
            wait "虹宝玉が不足しています"
            tap ButtonYes#2
            scene Shop
            wait "{Deals}"
            """);
    }

    [Fact]
    public void GemsBoughtAfterADefeatPayForTheContinue()
    {
        LogIn();
        Play($"{Stage}; tap BattleSpeedCheckBox; tap BattleStartButton".Replace("; ", "\n"));
        // The first attempt to continue leads to the gem window. After the purchase the defeat
        // window is still there, and the same two taps now succeed.
        Play("""
            tap ModalBattleLose/YesButton 240
            tap ButtonYes
            tap Products/0/ButtonBuy
            tap ModalItemPurchase/ButtonBuy
            tap PaymentSheet/Pay
            tap ButtonOk
            tap ModalDiamondPurchase/ButtonClose
            tap ModalBattleLose/YesButton
            tap ButtonYes
            gone ModalBattleLose
            """);
        // The bought gems were spent on the continue, leaving 10.
        Assert.Equal(10, Wallet.Instance.Diamond);
    }
}
