/*
 * Drives the gacha scene through scripted taps against the fixture's server and checks what the
 * screen and the wallet show afterwards. The constructor logs in, grants 5000 diamonds and enters
 * the scene, so the balances asserted later count down from 5000. Most tests play a script first
 * and then inspect nodes by name. Scripts are order-bound: a step acts on the window that the step
 * before it left open.
 */
using Korvan.Domain.Purchasing;
using Korvan.Domain.User;

namespace Korvan.Tests;

using ItemType = Domain.MasterModel.Items.ItemType;
using Units = Domain.MasterModel.Units;

public sealed class GachaSceneTests : GameFixture
{
    public GachaSceneTests() : base(server: true)
    {
        LogIn();
        Driver.Grant(ItemType.Diamond, 0, 5000);
        Driver.Go(SceneTransition.eSceneName.Gacha);
    }

    [Fact]
    public void AUsedUpGachaGoesLastAndOnlyATapClearsANewMark()
    {
        // Banner 3 is used up by one roll, so its results offer no AgainButton and its roll button
        // ends up disabled. Banner 1 was not tapped and must keep its New mark.
        Play("""
            tap GachaBanner3
            tap RollButton31
            tap BuyButton
            tap SkipButton
            tap-until ButtonClose GachaResult/OkButton
            gone AgainButton
            tap GachaResult/OkButton
            wait RollButton12
            wait GachaBanner1/New
            gone GachaBanner3/New
            scroll-to GachaBanner3 Banners
            tap GachaBanner3
            expect-disabled RollButton31
            """);

        // The highest sibling index is the last place in the lineup.
        Assert.Equal("GachaBanner3", Node.FindComponents<GachaBanner>().MaxBy(banner => banner.Node.SiblingIndex)!.Name);
    }

    [Fact]
    public void TheConfirmationSplitsThePriceOrSaysWhatIsLacking()
    {
        // The holdings put the cases on their limits: 100 free and 1500 paid diamonds cover 1600
        // but not 1601, and 1000 tickets cover 1000 but not 1001.
        Driver.Grant(ItemType.GachaTicket, 901, 1000);
        Wallet.Instance.SetFreeDiamond(100);
        Wallet.Instance.SetPaidDiamond(1500);
        (CostType Type, int Cost, string Line, string? Button)[] cases =
        [
            (CostType.FreeOrPaid, 100, "有償消費：0 無償消費：100", "引く"),
            (CostType.FreeOrPaid, 1600, "有償消費：1,500 無償消費：100", "引く"),
            (CostType.FreeOrPaid, 1601, "虹宝玉が足りていません", "ショップへ"),
            (CostType.PaidOnly, 1500, "有償消費：1,500", "引く"),
            (CostType.PaidOnly, 1501, "有償虹宝玉が足りていません", "ショップへ"),
            (CostType.GachaTicket, 9, "チケット消費：9", "引く"),
            (CostType.GachaTicket, 1000, "チケット消費：1,000", "引く"),
            (CostType.GachaTicket, 1001, "チケットが足りていません", null),
        ];
        // A price of 100 is met wholly from the free diamonds, so these go first. A null button
        // means that BuyButton/Text is not found, as when tickets run short. Each window is
        // dismissed before the next case opens its own.
        foreach (var (type, cost, line, button) in cases)
        {
            ModalGachaConfirm.OpenOnce(new GachaConfirmParam(type, cost, 1, 901, "引く", null));
            Assert.Equal(line, Node.Find("CostAmount")!.Require<Text>().Value);
            Assert.Equal(button, Node.Find("BuyButton/Text")?.Get<Text>()!.Value);
            Driver.Dismiss();
        }

        var rolls = 0;
        // The window is kept so that its handler can be called again after the tap. The second
        // call must not roll, so the count stays at 1.
        var window = ModalGachaConfirm.OpenOnce(new GachaConfirmParam(CostType.Free, 0, 1, 3, "引く", () => rolls++))!;
        Tap("BuyButton");
        window.OnTapYesButton();
        Assert.Equal(1, rolls);
    }

    [Fact]
    public void RollingAgainPlaysTheRevealAfreshWithItsMusic()
    {
        // The picture is read before the roll, since AgainButton is compared with it later.
        Play("wait RollButton11");
        var roll = ButtonPicture("RollButton11");
        Play("""
            tap RollButton11
            tap BuyButton
            tap SkipButton
            tap-until ButtonClose AgainButton
            """);
        Assert.Equal(roll, ButtonPicture("AgainButton"));
        Play("""
            tap ShareButton
            tap ModalCommonMessage/ButtonOk
            tap AgainButton
            tap BuyButton
            wait SkipButton
            """);

        // Two rolls at 150 each: 5000 - 300 = 4700.
        Assert.Equal(4700, Wallet.Instance.Diamond);
        // A ball left over from the first reveal would make two here.
        Assert.Single(Node.FindComponents<GachaResultBall>());
        Assert.Contains(Node.FindComponents<AudioSource>(), source => source is { IsPlaying: true, Clip.Name: "tesvara_BGM_015" });
    }

    [Fact]
    public void AFailedRollLeavesTheLineupUsable()
    {
        Play("""
            fault-code 100405 Gacha/Roll
            tap RollButton11
            tap BuyButton
            dismiss
            tap RollButton11
            tap BuyButton
            wait TapArea
            """);

        // One roll was paid, not two: 5000 - 150 = 4850.
        Assert.Equal(4850, Wallet.Instance.Diamond);
    }

    [Fact]
    public void UnitsThatTheMasterDataLacksAreLoggedAndTheRollGoesOn()
    {
        AllowError("is not in the master data");
        // The master data is cut down to unit 101001, and the null check proves that 102003 is
        // really missing before the roll.
        Units.GetInstance().LoadLocalData(Json.Write(new List<Units.Data> { Units.Get(101001)! }));
        Assert.Null(Units.Get(102003));

        Play("""
            tap RollButton12
            tap BuyButton
            tap SkipButton
            tap-until ButtonClose GachaResult/OkButton
            tap GachaResult/OkButton
            expect-text PointText 11
            """);
    }

    [Fact]
    public void AfterAStepTheUnitJumpsOnAndTheStepTurnsGrey()
    {
        Play("""
            tap GachaBanner2
            tap RollButton21
            tap BuyButton
            tap SkipButton
            tap-until ButtonClose GachaResult/OkButton 40
            tap GachaResult/OkButton
            wait ModalGachaStepUpDetail
            """);
        // The position and the colour are read before the animation has run its two seconds, as
        // the later checks compare against them.
        var (unit, grey) = (Node.Find("Inside/Figure")!, Node.Find("Step1/Gray")!.Require<Image>());
        var start = unit.AnchoredPosition.X;
        Assert.Equal(0, grey.Color.A);

        Run(2);

        // The unit must have moved by the distance between the two steps, to one decimal place.
        Assert.Equal(Node.Find("Step2")!.AnchoredPosition.X - Node.Find("Step1")!.AnchoredPosition.X, unit.AnchoredPosition.X - start, 1);
        Assert.True(grey.Color.A > 0.5f);
        Assert.Null(Node.Find("Step2/Gray"));
    }

    // A roll, from the lineup or again from the results, is one action and looks the same.
    private static Sprite? ButtonPicture(string path) => Node.Find(path)!.Require<Image>().Sprite;
}
