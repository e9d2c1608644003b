/*
 * Checks the master tables that hold the game's fixed data, from loading and caching rows to the
 * lookups and services built on them. A test fills a table's shared instance through Fill, in JSON
 * written with single quotes, and then asks the static lookups, which read that same instance.
 * Rows therefore have to be in place before a lookup runs. Tests that depend on dates also move
 * the fixture's clock or load the event list first.
 */
using System.Text.Json;
using Korvan.Api.Response;
using Korvan.Domain.Event;
using Korvan.Domain.MasterModel;
using Korvan.Domain.Service;

namespace Korvan.Tests.Data;

public sealed class MasterTableTests : DataFixture
{
    [Fact]
    public void MergingKeepsSurvivingRowObjectsAndAppendsTheFirstOfEachNewKey()
    {
        var table = Items.GetInstance();
        Fill(table, "{'ItemId':1,'Name':'gone'},{'ItemId':2,'Name':'old'}");
        var held = Items.Get(2);

        // Key 1 is missing from the new rows and is dropped, key 2 is updated inside its existing
        // object, and key 3 is appended once with its first name. Survivors keep their place, so
        // "new" precedes "first" although the input starts with key 3.
        Fill(table, "{'ItemId':3,'Name':'first'},{'ItemId':2,'Name':'new'},{'ItemId':3,'Name':'repeat'}");

        Assert.Equal(["new", "first"], table.GetList().Select(row => row.Name));
        Assert.Same(held, Items.Get(2));
        // Broken or empty text is refused by the return value, and the two rows already loaded
        // stay.
        Assert.False(table.LoadLocalData("[{\"ItemId\":"));
        Assert.False(table.LoadLocalData(""));
        Assert.Equal(2, Items.Length);
    }

    [Fact]
    public void ADownloadReplacesTheRowsKeepingOrderAndRepeatsThroughTheCacheFile()
    {
        var table = Items.GetInstance();
        Fill(table, "{'Id':9,'ItemId':9}");
        // Unlike the merge above, this import discards row 9 and keeps both rows that share ItemId
        // 1.
        table.Import(Parse<MasterApiResponse>("{'Data':{'Items':[{'Id':3,'ItemId':1},{'Id':1,'ItemId':1},{'Id':2,'ItemId':2}]}}").Data);

        table.SaveLocalData();
        // Emptying the table first proves that the rows checked below come back from the saved
        // copy and not from memory.
        table.DeleteData();
        Assert.Equal("[]", table.GetListJson());
        table.LoadLocalData();

        Assert.Equal([3, 1, 2], table.GetList().Select(row => row.Id));
        // With a repeated ItemId the first row wins, hence Id 3. The maximum is taken over ItemId,
        // so it is 2 although the largest Id is 3.
        Assert.Equal(3, Items.Get(1).Id);
        Assert.Equal(2, Items.GetMaxID());
    }

    [Fact]
    public void EveryTableCachesItsRowsWithTheServersKeysInTheirOrder()
    {
        // Mismatches are gathered instead of asserted in the loop, so one run names all the tables
        // that differ.
        var mismatches = new List<string>();
        foreach (var table in MasterData.GetMasterTableList())
        {
            var name = table.GetTableName();
            // The heading is the first line not starting with #. Its cells may carry a suffix
            // after a colon, which is cut off before comparing.
            var heading = File.ReadLines(Path.Combine(Repository.Root, "content", "tables", $"{name}.tsv")).First(line => !line.StartsWith('#'));
            var columns = heading.Split('\t').Select(column => column.Split(':')[0]);
            // An empty object gives one row of default values, enough to make the serializer write
            // out its keys in order.
            Fill(table, "{}");
            var keys = JsonDocument.Parse(table.GetListJson()).RootElement[0].EnumerateObject().Select(property => property.Name);
            if (!keys.SequenceEqual(columns))
            {
                mismatches.Add($"{name}: {string.Join(",", keys)}");
            }
        }

        Assert.True(mismatches.Count == 0, string.Join("\n", mismatches));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(9999, 3)]
    public void ExperienceReachesALevelAtItsTotal(uint total, int level)
    {
        // The row with NeedLvupId 2 must not disturb group 1. In that group a total of 99 is still
        // level 1, 100 reaches level 2, and 9999 stops at 3, the last level listed. A total of 0
        // gives level 1 although that row asks for 10.
        Fill(NeedLvUps.GetInstance(), """
            {'NeedLvupId':2,'Lv':1},{'NeedLvupId':1,'Lv':1,'NeedLvupExp':10},
            {'NeedLvupId':1,'Lv':2,'NeedLvupExp':100},{'NeedLvupId':1,'Lv':3,'NeedLvupExp':300}
            """);

        Assert.Equal(level, NeedLvUps.GetLevel(1, total));
        // From level 1 to 3 takes 300 - 10 = 290. A target below the start, or one without a row
        // such as level 4, gives 0.
        Assert.Equal([290u, 0u, 0u], [NeedLvUps.GetNeedExp(1, 1, 3), NeedLvUps.GetNeedExp(1, 3, 2), NeedLvUps.GetNeedExp(1, 3, 4)]);
    }

    [Fact]
    public void AStageIsFoundStageFirstAndAwardsMedalsUpToItsTimes()
    {
        // The row leaves out its time limit, so the 1800 below is the default. Medal times are
        // inclusive: 60 is still gold and 120 still silver.
        Fill(Stages.GetInstance(), "{'EventId':1,'StageId':3,'ClearTime1':60,'ClearTime2':120,'StageCostFirst':5,'StageCostPermanent':10}");
        var stage = Stages.Get(3, 1)!;

        Assert.Null(Stages.Get(1, 3));
        Assert.Equal(1800, stage.LimitTime);
        Assert.Equal(["gold", "silver", "silver", "copper"], new[] { 60, 61, 120, 121 }.Select(stage.GetClearTimeMedalId));
        Assert.Equal((5, 10), (stage.GetCost(false), stage.GetCost(true)));
        Assert.Equal((3, 0), (Stages.GetLastStageId(1), Stages.GetLastStageId(2)));
    }

    [Fact]
    public void AScenarioIsOpenThroughItsLastSecondAndAMissingDateFreesOnlyItsOwnSide()
    {
        // Row 1 has no end but starts in 2030, so it must stay closed. Row 2 has no start and ends
        // exactly at the fixture's noon, so it is open at that second and closed one second later.
        Fill(ScenarioSettings.GetInstance(), $$"""
            {'ScenarioId':1,'EventId':1,'StageId':2,'ScenarioType':1,'StartDate':'2030-01-01 00:00:00'},
            {'ScenarioId':2,'EventId':1,'StageId':2,'ScenarioType':1,'EndDate':'{{Noon}}'}
            """);

        Assert.Equal(2, ScenarioSettings.GetScenarioData(2, 1, ScenarioSettings.eScenarioType.START)?.ScenarioId);
        SetClock(1);
        Assert.Null(ScenarioSettings.GetScenarioData(2, 1, ScenarioSettings.eScenarioType.START));
    }

    /// <summary>
    /// A span of 23:59:59 counts as short and a full 24 hours does not, while a filled Week
    /// outranks the three-hour span. An unreadable start does not close the event. A start in 2030
    /// leaves the event in the overall check but out of its tab. The reversed dates count as short,
    /// and the event is closed.
    /// </summary>
    [Theory]
    [InlineData("2024-05-20 10:00:00", "2024-05-21 09:59:59", "", eEventOpenType.ShortPeriodLimited, true, true)]
    [InlineData("2024-05-20 10:00:00", "2024-05-21 10:00:00", "", eEventOpenType.PeriodLimited, true, true)]
    [InlineData("2024-05-20 10:00:00", "2024-05-20 13:00:00", "1,2", eEventOpenType.Weekday, true, true)]
    [InlineData("soon", "2024-06-01 00:00:00", "", eEventOpenType.PeriodLimited, true, true)]
    [InlineData("2030-01-01 00:00:00", "", "", eEventOpenType.PeriodLimited, true, false)]
    [InlineData("2024-05-21 00:00:00", "2024-05-19 00:00:00", "", eEventOpenType.ShortPeriodLimited, false, false)]
    public void EventsAreSortedIntoTabsByTheirDates(string start, string end, string week, eEventOpenType type, bool isOpen, bool isInTab)
    {
        var entry = $"'EventId':2,'StartDate':'{start}','EndDate':'{end}','Week':'{week}'";
        EventData.LoadFromJSON(Parse<EventApiResponse>("{'Data':{'Events':[{" + entry + "}]}}"));

        Assert.Equal(type, EventData.GetEventOpenType(2));
        Assert.Equal((isOpen, isInTab), (EventData.HasData(eEventOpenType.All), EventData.HasData(type)));
    }

    [Fact]
    public void AnEnemysStagesAreListedOnceWithThePlayableOnesFirst()
    {
        // Stage (1, 9) has no row and event 3 is not in the loaded event list, so both drop out,
        // and the repeated (1, 1) appears once. Stage (1, 5) exists but is not yet playable, so it
        // moves behind the other two.
        FillStages((1, 1), (1, 5), (2, 1), (3, 1));
        (int EventId, int StageId)[] spawns = [(1, 5), (3, 1), (2, 1), (1, 1), (1, 1), (1, 9)];
        StageEnemies.GetInstance().Import(
            [.. spawns.Select(spawn => new StageEnemies.Data { EventId = spawn.EventId, StageId = spawn.StageId, EnemyId = 7 })], true);
        EventData.LoadFromJSON(Parse<EventApiResponse>("{'Data':{'Events':[{'EventId':2}]}}"));

        Assert.Equal([(1, 1), (2, 1), (1, 5)], StageDataService.GetStageDataWhereEnemyAppears(7).Select(stage => stage.GetPrimaryKey()));
    }
}
