/*
 * Exchanges a scout ticket for a unit. The constructor grants one ticket and five of unit 102003,
 * then opens the ticket's window and goes on to the list of units, where both tests begin. One
 * test narrows the list, the other exchanges the ticket for the unit already held.
 */
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;
using Korvan.Modal;
using Korvan.Scout;

namespace Korvan.Tests;

public sealed class ScoutTests : GameFixture
{
    private const int Ticket = 2;

    public ScoutTests() : base(server: true)
    {
        LogIn();
        Driver.Grant(Items.ItemType.ScoutTicket, Ticket);
        Driver.Grant(Items.ItemType.Chara, 102003, amount: 5);
        ModalScoutTicketItemDetail.Open(new ItemInformationData((int)Items.ItemType.ScoutTicket, Ticket));
        Tap("OkButton");
        WaitFor("ScoutIcon102003");
    }

    /// <summary>
    /// Unit 102003 is owned, so the first tap on HaveFilterButton hides it immediately. Unit 101003
    /// stays visible while the style is being chosen and goes only after ButtonOk.
    /// </summary>
    [Fact]
    public void TheListIsNarrowedByOwnershipAtOnceAndByStyleWhenTheFilterCloses() => Play("""
        tap HaveFilterButton
        expect-text HaveFilterButton 全部
        gone ScoutIcon102003
        tap FilterButton
        tap BattleStyleToggleGroup/All
        tap BattleStyleToggleGroup/Far
        wait ScoutIcon101003
        tap ModalScoutCharaFilter/ButtonOk
        gone ScoutIcon101003
        wait ScoutIcon105002
        tap HaveFilterButton
        wait ScoutIcon102003
        """);

    [Fact]
    public void AUnitWithNoStepLeftIsOnlyExchangedAfterAWarning()
    {
        Play("""
            tap ScoutIcon102003
            tap ModalScoutCharaDetail/OkButton
            tap ButtonNo
            gone ModalSelectYesNo
            """);
        // Answering no must leave the ticket unspent.
        Assert.Equal(1, ScoutTicket.Instance.GetAmount(Ticket));

        Play("""
            tap ModalScoutCharaDetail/OkButton
            tap ButtonYes
            expect-text ModalScoutSuccess 希少結晶×50と交換しました。
            tap PresentBoxButton
            gone ModalScoutSuccess
            """);

        Assert.Equal((0, 50u), (ScoutTicket.Instance.GetAmount(Ticket), Wallet.Instance.PrizeToken.Value));
        // Going to the present box must close the windows beneath it, so one window is left.
        Assert.IsType<PresentBox.ModalPresentBox>(Assert.Single(Node.FindComponents<ModalBase>()));
    }
}
