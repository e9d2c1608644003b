using Korvan.Mission;

namespace Korvan.Tests;

using ItemType = Domain.MasterModel.Items.ItemType;
using SceneName = SceneTransition.eSceneName;

public sealed class MissionScreenTests : GameFixture
{
    public MissionScreenTests()
        : base(server: true) => LogIn();

    [Fact]
    public void AMissionEarnedByPlayReachesThePlayerThroughThePresentBox()
    {
        Driver.CallDebugApi("ClearStage", ("EventId", 1), ("StageId", 1));
        var gems = ItemUtility.GetAmount(0, ItemType.Diamond);
        Driver.Go(SceneName.Mission);
        WaitFor("AllReceiveButton");
        Run(1);
        Shot("missions");

        TapText("受け取る");
        Settle("missions-sent");
        Tap("ToPresentBoxButton");
        Settle("present-box");
        Tap("Present4_0/ButtonReceive");
        Settle("present-received");
        Assert.Equal(gems + 50, ItemUtility.GetAmount(0, ItemType.Diamond));

        Tap("ModalPresentReceivedSingle/WindowImage/ButtonClose");
        Tap("HistoryButton");
        Settle("present-history");
        Assert.Contains(Texts, text => text.Contains("はじまりの草原"));
        Driver.Dismiss();

        Tap("TabDaily");
        Settle("missions-daily");
        Tap("AllReceiveButton");
        WaitFor("ModalPresentSentMultiple");
        Settle("missions-sent-all");
    }

    [Fact]
    public void AFailedPanelReceiveLeavesTheWindowUsable()
    {
        Driver.CallDebugApi("ClearStage", ("EventId", 1), ("StageId", 1));
        Tap("PanelMissionButton");
        Settle("panels");
        Tap("Panel2");
        Settle("panel-detail");
        Tap("ButtonBack");

        Play("fault-code 100405 Mission/Panel/Receive");
        Tap("Panel1");
        Tap("ButtonOk");
        Run(1);

        Tap("Panel1");
        WaitFor("ModalPresentSentPanelMission");
        Tap("ButtonOk");
        Tap("ModalPanelMission/WindowImage/ButtonClose");
        WaitUntilGone("ModalPanelMission");
    }

    [Fact]
    public async Task TheLastPanelPlaysTheEffectAndAnnouncesTheSheetsReward()
    {
        Driver.CallDebugApi("ClearStage", ("EventId", 1), ("StageId", 5));
        var id = int.Parse(GlobalData.Get().localUserData.user_id);
        await Server.Game.RunAsync(world =>
        {
            foreach (var kind in Enum.GetValues<LocalServer.DeedKind>())
            {
                world.Find(id)!.Raise(new LocalServer.Deed(kind));
            }
        });
        Tap("PanelMissionButton");
        for (var panel = 1; panel <= 9; panel++)
        {
            Tap($"Panel{panel}");
            WaitFor("ModalPresentSentPanelMission");
            Tap("ButtonOk");
            WaitUntilGone("ModalPresentSentPanelMission");
        }

        Settle("panels-complete");
        WaitFor("ModalPresentSentSingle");
        Tap("ButtonOk");
        Tap("ModalPanelMission/WindowImage/ButtonClose");
        WaitUntilGone("ModalPanelMission");
    }

    [Theory]
    [InlineData(77, "3日")]
    [InlineData(5.7, "5時間")]
    [InlineData(-2, "0時間")]
    public void TheTimeLeftIsInDaysUntilTheLastOne(double hours, string expected) =>
        Assert.Equal(expected, MissionDetail.GetRemainingDate($"{App.DateTimeProvider.Now.AddHours(hours):s}", out var suffix) + suffix);

    private void Settle(string picture)
    {
        Run(1);
        Shot(picture);
    }
}
