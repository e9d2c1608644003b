/*
 * Follows mission rewards from the mission list and the panel sheet to the present box, against a
 * local server with a logged-in player. Most tests clear a stage through the debug API first, so
 * that there is progress to collect, and then tap through the windows as a player would. Faults
 * refuse a request or, through EditAnswers, alter the answers on their way to the client. Settle
 * lets the screen run on before a picture is taken. Two tests call MissionDetail directly, for its
 * number and time formats.
 */
using System.Text.Json.Nodes;
using Korvan.LocalServer;
using Korvan.Mission;

namespace Korvan.Tests;

using ItemType = Domain.MasterModel.Items.ItemType;
using SceneName = SceneTransition.eSceneName;

public sealed class MissionScreenTests : GameFixture
{
    public MissionScreenTests()
        : base(server: true) => LogIn();

    [Fact]
    public void AMissionsProgressIsGroupedLikeEveryCount()
    {
        // The row is built from its template on a bare layer, so the numbers come from the test
        // and not from the server.
        var row = Template.Of<MissionDetail>().Instantiate<MissionDetail>(Show(Ui.Layer("List")));
        row.Show(new() { MissionText = "ゴールドを集めよう", Progress = 1200, Goal = 10000, RewardType = (int)ItemType.Diamond, RewardAmount = 50 });
        Step(2);
        Assert.Contains("1,200/10,000", row.Node.GetAllInChildren<Text>().Select(text => text.Value));
    }

    [Fact]
    public void AMissionEarnedByPlayReachesThePlayerThroughThePresentBox()
    {
        Driver.CallDebugApi("ClearStage", ("EventId", 1), ("StageId", 1));
        // Taken before the mission is received, so the comparison with gems + 50 also fails if the
        // reward were credited both on sending and on opening the present.
        var gems = ItemUtility.GetAmount(0, ItemType.Diamond);
        Driver.Go(SceneName.Mission);
        WaitFor("AllReceiveButton");
        Run(1);
        Shot("missions");
        var missionsReceive = ButtonLook(Node.FindComponents<MissionDetail>().First().Node);

        TapText("受け取る");
        Settle("missions-sent");
        Tap("ToPresentBoxButton");
        Settle("present-box");
        // Both lists must use the same sprite for their receive button, see ButtonLook.
        Assert.Equal(missionsReceive, ButtonLook(Node.Find("Present4_0")!));
        Tap("Present4_0/ButtonReceive");
        Settle("present-received");
        Assert.Equal(gems + 50, ItemUtility.GetAmount(0, ItemType.Diamond));

        Tap("ModalPresentReceivedSingle/WindowImage/ButtonClose");
        Tap("HistoryButton");
        Settle("present-history");
        // The history names the stage within a longer text, hence the search for a part of it.
        Assert.Contains(Texts, text => text.Contains("はじまりの草原"));
        Driver.Dismiss();

        Tap("TabDaily");
        Settle("missions-daily");
        Tap("AllReceiveButton");
        WaitFor("ModalPresentSentMultiple");
        Settle("missions-sent-all");
    }

    [Fact]
    public void APanelShowsHowMuchItsRewardIsAndAFailedReceiveLeavesTheWindowUsable()
    {
        Driver.CallDebugApi("ClearStage", ("EventId", 1), ("StageId", 1));
        Tap("PanelMissionButton");
        Settle("panels");
        var panels = Node.FindComponents<PanelButton>().Where(panel => panel.Node.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so without this line a sheet with no visible panels
        // would go unnoticed.
        Assert.NotEmpty(panels);
        // The first digit may not be 0, so ×50 and ×1,200 pass while ×0 and a lone × fail.
        Assert.All(panels, panel => Assert.Matches(@"^×[1-9][0-9,]*$", panel.Node.Descendant("Amount")!.Require<Text>().Value));
        Tap("Panel2");
        Settle("panel-detail");
        Tap("ButtonBack");

        // The refusal strikes the first receive. The same panel is then tapped again and must
        // succeed, which shows that the window still takes input and that the reward was not lost.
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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task TheLastPanelPlaysTheEffectAndAnnouncesTheSheetsRewardIfTheAnswerHasOne(bool hasReward)
    {
        Driver.CallDebugApi("ClearStage", ("EventId", 1), ("StageId", 5));
        var id = int.Parse(GlobalData.Get().localUserData.user_id);
        await Server.Game.RunAsync(world =>
        {
            // One deed of each kind, raised on the server, together with the cleared stage
            // completes all nine panels, so the loop below can receive them in turn.
            foreach (var kind in Enum.GetValues<DeedKind>())
            {
                world.Find(id)!.Raise(new Deed(kind));
            }
        });
        if (!hasReward)
        {
            // Takes the sheet's own reward out of the answer and leaves the panel's, so the client
            // sees a finished sheet with nothing to announce.
            EditAnswers("Mission/Panel/Receive", data => data["ReceivedReward"]!.AsArray().RemoveAll(reward => (bool)reward!["IsLast"]!));
        }

        Tap("PanelMissionButton");
        for (var panel = 1; panel <= 9; panel++)
        {
            Tap($"Panel{panel}");
            WaitFor("ModalPresentSentPanelMission");
            Tap("ButtonOk");
            // The next panel can be tapped after the window has gone; until then it would lie in
            // the way.
            WaitUntilGone("ModalPresentSentPanelMission");
        }

        Settle("panels-complete");
        WaitUntilGone("CompleteEffect");
        // Without the reward no such window may open, and the close button below must be reachable
        // at once.
        if (hasReward)
        {
            Tap("ModalPresentSentSingle/ButtonOk");
        }

        Tap("ModalPanelMission/WindowImage/ButtonClose");
        WaitUntilGone("ModalPanelMission");
    }

    [Fact]
    public void AnswersThatLackARewardASheetAPanelOrAPictureNumberAreShownWithoutIt()
    {
        Driver.CallDebugApi("ClearStage", ("EventId", 1), ("StageId", 1));
        EditAnswers("Mission/Panel", data =>
        {
            var sheet = data["PanelMissions"]![0]!;
            (sheet["HeaderImage"], sheet["Image"]) = ("", null);
            // Drops the panels at index 4 to 8 and keeps the first four of nine, the number
            // counted below.
            sheet["Missions"]!.AsArray().RemoveRange(4, 5);
        });
        // Here the lists are present but empty, whereas the mission list further down gets an
        // answer with no ReceivedReward field at all.
        EditAnswers("Mission/Panel/Receive", data => (data["ReceivedReward"], data["PanelMissions"]) = (new JsonArray(), new JsonArray()));
        Tap("PanelMissionButton");
        Tap("Panel1");
        Assert.Equal(4, Node.FindComponent<MissionPanel>()!.Node.GetAllInChildren<PanelButton>().Count());
        Run(2);
        Assert.Null(Node.Find("ModalPresentSentPanelMission"));
        Tap("ModalPanelMission/WindowImage/ButtonClose");
        WaitUntilGone("ModalPanelMission");

        EditAnswers("Mission/Receive", data => data.AsObject().Remove("ReceivedReward"));
        Driver.Go(SceneName.Mission);
        TapText("受け取る");
        WaitUntilGone("AllReceiveButton");
        Assert.Null(Node.FindComponent<ModalBase>());
    }

    [Fact]
    public void TheBoxPagesByTenKeepsWhatWouldPassACapAndSurvivesAFailedReceive()
    {
        // Fills item 1 exactly to its cap, so that any further amount of it has to stay in the
        // box.
        Driver.Grant(ItemType.ExpGrow, 1, Domain.User.ExpItem.EXP_ITEM_HAVE_MAX - Domain.User.ExpItem.Instance.GetExpItem(1));
        for (var item = 0; item < 9; item++)
        {
            // The ids run 1, 2, 3 three times over, so three of the nine presents are for the full
            // item 1.
            Driver.CallDebugApi("AddPresent", ("Type", (int)ItemType.ExpGrow), ("Id", item % 3 + 1), ("Amount", 2));
        }

        Play("tap PresentButton\nexpect-text Paging/Page 1/2\ntap ButtonNext\nexpect-disabled ButtonNext");
        // Ten cells on the first page and one here make eleven: the nine added and two that were
        // there already.
        Assert.Single(Node.FindComponents<PresentCell>());

        // After the refusal the box is back on page 1 with its ten presents still in it.
        Play("fault-code 100405 Present/Receive\ntap ReceiveButton\ntap ButtonOk\nexpect-text Paging/Page 1/2");
        Assert.Equal(10, Node.FindComponents<PresentCell>().Count());

        Play("tap ReceiveButton\nwait ModalPresentReceivedMultiple");
        Settle("presents-left");
        Assert.Equal(3, Node.FindComponents<PresentBox.UI.ReceivedPresentItemDetail>().Count());
        // The three left are those of item 1. Receiving one singly meets the same cap, and the
        // last attempt still reports three.
        Assert.Contains(GameStrings.GetStringFormat(GameStrings.Key.PresentNotReceive, 3), Texts);

        Play("tap ButtonOk\ntap Present8_1/ButtonReceive\ntap ModalPresentReceivedLimitSingle/ButtonOk");
        Play("tap ReceiveButton\nwait \"アイテムが3件あります\"");
        Settle("presents-capped");
    }

    /// <summary>
    /// 77 hours are 3 days and 5 hours and show as 3 days. Below one day whole hours are shown, so
    /// 5.7 becomes 5, and a time already past gives 0 hours, not a negative number.
    /// </summary>
    [Theory]
    [InlineData(77, "3日")]
    [InlineData(5.7, "5時間")]
    [InlineData(-2, "0時間")]
    public void TheTimeLeftIsInDaysUntilTheLastOne(double hours, string expected) =>
        Assert.Equal(expected, MissionDetail.GetRemainingDate($"{App.DateTimeProvider.Now.AddHours(hours):s}", out var suffix) + suffix);

    /// <summary>
    /// The edit changes the Data node in place, leaving the rest of the envelope alone. Times is
    /// set to the maximum so that it also holds for later answers, as when a list is fetched again.
    /// </summary>
    private void EditAnswers(string path, Action<JsonNode> editData) =>
        Server.Faults.Inject(path, new Fault(FaultKind.Edited) { Edit = envelope => editData(envelope["Data"]!), Times = int.MaxValue });

    private void Settle(string picture)
    {
        Run(1);
        Shot(picture);
    }

    // The one action of taking a reward looks the same on every list.
    private static string? ButtonLook(Node row) => row.Descendant("ButtonReceive")?.Require<Image>().Sprite?.Name;
}
