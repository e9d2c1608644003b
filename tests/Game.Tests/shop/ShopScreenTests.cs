/*
 * Checks the shop's tabs, exchanges, limits and deadlines as the player sees them. Unlike fixtures
 * that prepare in a constructor, each test that needs the server logs in itself, as the deadline
 * test calls a plain function. In the scripts a disabled tab is the chosen one, which is how a
 * test tells where it is.
 */
using Korvan.Modal;
using Korvan.Modal.Shop;
using static Korvan.Domain.MasterModel.Items;
using static Korvan.ShopTabManager;

namespace Korvan.Tests;

public sealed class ShopScreenTests() : GameFixture(server: true)
{
    /// <summary>
    /// The last value is the balance left after the largest exchange. The Event row spends 3,000 of
    /// 9,500 and could pay for more, so its maximum is set by something other than the balance.
    /// </summary>
    [Theory]
    [InlineData(ShopTabType.PrizeItemExchange, 0, ItemType.PrizeToken, 120, "希少結晶 20")]
    [InlineData(ShopTabType.Event, 2, ItemType.EventPoint, 9500, "かぼちゃメダル 6,500")]
    [InlineData(ShopTabType.GachaPoint, 1, ItemType.GachaPoint, 310, "ガチャポイント 10")]
    public void ALinkOpensItsTabWhereTheMostThatIsAllowedCanBeExchanged(ShopTabType tab, int id, ItemType currency, int held, string left)
    {
        LogIn();
        // The currency and the link's target must both be set before the shop opens. PlusButton is
        // tapped after ButtonMax to show that the amount cannot pass the maximum.
        Driver.Grant(currency, id, held);
        (ShopParameter.Get().ShopTabType, ShopParameter.Get().ShopEventId) = (tab, id);
        Play("""
            go Shop
            tap ShopList/0/ButtonBuy
            tap ButtonMax
            tap PlusButton
            tap ModalItemPurchase/ButtonBuy
            wait ModalItemGetConfirm
            """);
        Assert.Contains(left, Texts);
        // The shop clears the target once it has used it, so a later visit is not sent to the same
        // tab.
        Assert.Equal(ShopTabType.None, ShopParameter.Get().ShopTabType);
    }

    [Fact]
    public void ACategoryRemembersItsTabAndWhatCannotBeAffordedCannotBeExchanged()
    {
        LogIn();
        // Leaving for the other category and coming back must land on the friend point tab again.
        // With too few points for the price of 100, the amount stays at 1 and the exchange is
        // disabled.
        Play("""
            grant skill-grow 2 5
            go Shop
            tap CategoryExchange
            tap TabFriendPointExchange
            tap CategoryShop
            gone Possession
            tap CategoryExchange
            expect-disabled TabFriendPointExchange
            expect-text ShopList/0/Price フレンドpt：100
            tap ShopList/0/ButtonBuy
            tap PlusButton
            expect-text AmountText 1
            expect-disabled ModalItemPurchase/ButtonBuy
            dismiss
            tap TabSkillGrowExchange
            tap ShopList/0/ButtonBuy
            tap ModalItemPurchase/ButtonBuy
            wait ModalItemGetConfirm
            dismiss
            tap ButtonItemList
            wait "アイテムを持っていません"
            """);
    }

    [Fact]
    public void TheChosenCategoryIsLitLikeTheChosenTab()
    {
        LogIn();
        Play("go Shop\ntap CategoryExchange\nexpect-disabled TabDiamondExchange");
        // Gives the sprite name of the On child, or null when that child is absent or inactive.
        string? Lit(string name) => Node.Find(name)!.Child("On") is { ActiveSelf: true } on ? on.Require<Image>().Sprite?.Name : null;

        // Without this check the comparison below could pass on two nulls.
        Assert.NotNull(Lit("TabDiamondExchange"));
        Assert.Equal(Lit("TabDiamondExchange"), Lit("CategoryExchange"));
        Assert.Null(Lit("CategoryShop"));
        Assert.Null(Lit("TabPrizeItemExchange"));
    }

    [Fact]
    public void TheShopWritesWhatIsLeftOneWayOnItsLinesAndInTheirWindows()
    {
        LogIn();
        Play("""
            go Shop
            tap CategoryExchange
            expect-text ShopList/1/Count 交換回数：残り3回
            tap ShopList/1/ButtonBuy
            expect-text ModalItemPurchase/LimitCount 交換回数：残り3回
            dismiss
            tap CategoryShop
            wait "購入回数：残り1回"
            tap "旅立ち応援パック"
            expect-text ModalShopDealConfirm/Limit 購入回数：残り1回
            """);
    }

    /// <summary>
    /// From a day upwards whole days are shown, so 50 hours reads as 2 days. Below that come hours
    /// and minutes, and both a short and a long overrun read as zero.
    /// </summary>
    [Theory]
    [InlineData(50, "終了まで 2日")]
    [InlineData(23.5, "終了まで 23時間30分")]
    [InlineData(-1.5, "終了まで 0時間0分")]
    [InlineData(-50, "終了まで 0時間0分")]
    public void TheDeadlineStopsAtZero(double hours, string text) =>
        Assert.Equal(text, ShopItemLine.DeadlineText(TimeSpan.FromHours(hours)));

    [Fact]
    public void TheItemListTellsOfExpiredItemsAndLeadsFromATicketToTheGacha()
    {
        LogIn();
        // Both kinds are granted before the clock is moved, so that one expires and the other
        // remains usable.
        Driver.Grant(ItemType.GachaTicket, 903, 2);
        Driver.Grant(ItemType.GachaTicket, 901, 1);
        Play("skip 744");
        ModalItemList.Open();
        Play("""
            wait "今月のガチャチケット"
            tap ModalExpiredItems/CloseButton
            gone "今月のガチャチケット"
            hold "ガチャチケット" 1.5
            gone ModalGachaTicketItemDetail/Term
            tap ModalGachaTicketItemDetail/OkButton
            scene Gacha
            """);
    }
}
