/*
 * Tests which quest stages can be reached and in what order, against a local server with a
 * logged-in player. Progress is set by a debug call, links by QuestParameter, and failures or
 * altered answers by faults injected for the Event request. Cells reads the stages on show, both
 * in the scene and in the window that lists where an enemy appears.
 */
using System.Text.Json.Nodes;
using Korvan.Domain.MasterModel;
using Korvan.LocalServer;
using Korvan.Modal.StageWhereAppears;
using Korvan.QuestSelect.UI;

namespace Korvan.Tests.Story;

using SceneName = SceneTransition.eSceneName;

public sealed class QuestSelectTests : GameFixture
{
    public QuestSelectTests()
        : base(server: true) => LogIn();

    /// <summary>
    /// Finds one quest cell and names all children of its parent, in their order on screen. It
    /// fails if no cell is there.
    /// </summary>
    private static string[] Cells => [.. Node.FindComponent<QuestCell>()!.Node.Parent!.Children.Select(cell => cell.Name)];

    [Fact]
    public void TheNewestChapterOpensWithItsReachedStagesNewestFirst()
    {
        // The stage id comes before the event id here. The value is set before the scene is
        // entered, so that its cells are built with it and show 12,000.
        Stages.Get(7, 1)!.RecommendedCombatPower = "12000";
        Play("debug-api ClearStage EventId=1 StageId=6\ngo QuestSelect");
        // Clearing stage 6 opens stage 7. The two belong to the chapter after that of stages 1 to
        // 5, and chapter 3 has no tab yet.
        Assert.Equal(["stage_1_7", "stage_1_6"], Cells);
        Assert.Contains("12,000", Texts);
        Assert.DoesNotContain("3章", Texts);

        TapText("1章");
        Step();
        Assert.Equal(["stage_1_5", "stage_1_4", "stage_1_3", "stage_1_2", "stage_1_1"], Cells);
    }

    /// <summary>
    /// Event 5 is running and opens; event 4 is not, so the main story shows instead. The second
    /// visit shows the main story in both cases, as the link is used up by the first.
    /// </summary>
    [Theory]
    [InlineData(5, "stage_5_1")]
    [InlineData(4, "stage_1_1")]
    public void ALinkOpensItsEventOnceAndOnlyWhileItRuns(int eventId, string cell)
    {
        QuestParameter.SetData(eventId);
        Driver.Go(SceneName.QuestSelect);
        Assert.Equal([cell], Cells);

        Play("go Home\ngo QuestSelect");
        Assert.Equal(["stage_1_1"], Cells);
    }

    [Theory]
    [InlineData(100405)]
    [InlineData(100500)]
    public void ARefusedEventListLeadsHomeAfterItsDialog(int code)
    {
        // The refusal meets only the first request, so the second tap on QuestButton gets through.
        Server.Faults.Inject("Event", new Fault(FaultKind.Code) { Code = code });
        Play("tap QuestButton\ntap \"OK\"\nscene Home\ntap QuestButton\nwait stage_1_1");
    }

    [Fact]
    public void WithOnlyTheMainStoryOpenThereIsNoEventToChoose()
    {
        Server.Faults.Inject("Event", new Fault(FaultKind.Edited)
        {
            Edit = envelope =>
            {
                var events = envelope["Data"]!["Events"]!.AsArray();
                // The matches are copied into a list first, because removing from the array while
                // walking through it would fail.
                events.Where(entry => entry!["EventId"]!.GetValue<int>() > 1).ToList().ForEach(entry => events.Remove(entry));
            },
        });
        Play("go QuestSelect\nexpect-disabled EventQuestButton\ngone TabPeriodLimited\ngone TabWeekday\ngone TabShortPeriod");
    }

    [Fact]
    public void AnEnemysStagesArePagedAndLockedOnesSayWhatOpensThem()
    {
        // Eleven stages are one more than a page holds, so the eleventh stands alone on page 2.
        var spawns = Enumerable.Range(1, 11).Select(stageId => new StageEnemies.Data { EventId = 1, StageId = stageId, EnemyId = 201001 });
        StageEnemies.GetInstance().Import([.. spawns], true);
        ModalStageWhereAppears.Open(SearchInfo.CreateByEnemy(201001));
        Play("""
            wait "1/2"
            expect-disabled PrevPageButton
            tap NextPageButton
            expect-disabled NextPageButton
            tap stage_1_11
            wait "「氷竜のねぐら」を"
            """);
        Assert.Equal(["stage_1_11"], Cells);
    }
}
