/*
 * Events come from master tables: EventRow holds what the client shows, and a separate schedule
 * row holds the cycle from which the current run is worked out. An event is open when it has a
 * schedule and its weekdays include today. OpenEvents makes that choice for the event list, and
 * Describe then adds dates, bonus units and flags to each row. The result effect request uses the
 * same bonus descriptions for a single event.
 */
namespace Korvan.LocalServer;

[Table("EventSettings")]
internal sealed record EventRow(
    int EventId, string Title, string Description, int EventType, string InitialStartDate, string InitialEndDate,
    string StartDateText, string EndDateText, string InitialStartDateText, string InitialEndDateText,
    string Week, string PointName, int Priority, string ImageName)
{
    /// <summary>
    /// Besides marking a points event, this decides whether Describe reports the event's shop as
    /// open.
    /// </summary>
    public bool HasPoints => EventType == 1;

    /// <summary>
    /// An empty Week means every day. Otherwise it lists DayOfWeek numbers, with Sunday as 0: "0,6"
    /// opens at weekends. Entries are compared whole and untrimmed, so a space after a comma would
    /// keep that day from matching.
    /// </summary>
    public bool OpensOn(DayOfWeek day) => Week == "" || Week.Split(',').Contains($"{(int)day}");
}

/// <summary>
/// An event without a row here is not open on any day, whatever its Week says.
/// </summary>
[Table("server/EventSchedules")]
internal sealed record EventScheduleRow(int EventId, Cycle Cycle);

/// <summary>A unit that raises an event's points while it is in the team.</summary>
[Table("server/EventBonusUnits")]
internal sealed record BonusUnitRow(int EventId, int UnitId, int Percent);

/// <summary>Which events are open today, and their bonus units.</summary>
internal static class EventFeature
{
    public const int PointBonusEffect = 1;

    /// <summary>
    /// Sorting by ascending Priority puts the highest number at the end of the list.
    /// </summary>
    extension(World world)
    {
        /// <summary>The main story and today's events, the most important last.</summary>
        public List<EventRow> OpenEvents() =>
        [
            .. from row in world.Master.All<EventRow>()
               where world.Master.ScheduleOf(row) is not null && row.OpensOn(Calendar.Weekday(world.Now))
               orderby row.Priority
               select row,
        ];
    }

    extension(Master master)
    {
        public List<BonusUnitRow> BonusUnits(int eventId) => [.. master.All<BonusUnitRow>().Where(row => row.EventId == eventId)];

        // Null when the event has no schedule, which OpenEvents takes as closed.
        public EventScheduleRow? ScheduleOf(EventRow row) => master.Find<EventScheduleRow>(schedule => schedule.EventId == row.EventId);
    }

    public static void Register(GameSetup game)
    {
        game.Get("Event", call => new { Events = call.World.OpenEvents().ConvertAll(row => Describe(call, row)) });
        // Does not ask whether the event is open; an event without bonus units gives an empty
        // list.
        game.Get("Battle/ResultEffect", call => new { StageResultEffect = DescribeBonuses(call.Master, call.Form.Int("EventId")) });
    }

    private static object Describe(Call call, EventRow row)
    {
        // Not null here, because the rows come from OpenEvents, which drops those without a
        // schedule. Another caller would have to keep to that.
        var cycle = call.Master.ScheduleOf(row)!.Cycle;
        // Worked out for every cycle, but with Cycle.Never the run is ignored and both dates are
        // sent empty.
        var run = Calendar.Current(cycle, call.Now);
        var bonuses = DescribeBonuses(call.Master, row.EventId);
        return new
        {
            row.EventId,
            row.Title,
            row.Description,
            row.EventType,
            row.PointName,
            row.Priority,
            StartDate = cycle == Cycle.Never ? "" : Calendar.Format(run.Start),
            EndDate = cycle == Cycle.Never ? "" : Calendar.Format(run.End),
            row.StartDateText,
            row.EndDateText,
            row.InitialStartDate,
            row.InitialEndDate,
            row.InitialStartDateText,
            row.InitialEndDateText,
            row.Week,
            IsOpenScenario = call.Master.All<ScenarioRow>().Any(scenario => scenario.EventId == row.EventId),
            IsOpenShop = row.HasPoints,
            IsOpenResultEffect = bonuses.Count > 0,
            ResultEffectUnits = bonuses,
            row.ImageName,
        };
    }

    /// <summary>
    /// Id is the place in this list counted from 1, not a key from the table, so it shifts when
    /// rows are added before it. A Percent of 20 gives an EffectRate of 20 and a text ending in
    /// "+20%".
    /// </summary>
    private static List<object> DescribeBonuses(Master master, int eventId) =>
    [
        .. master.BonusUnits(eventId).Select((bonus, index) => new
        {
            Id = index + 1,
            bonus.EventId,
            master.Unit(bonus.UnitId).GroupId,
            bonus.UnitId,
            EffectType = PointBonusEffect,
            EffectRate = bonus.Percent,
            EffectText = $"獲得ポイント +{bonus.Percent}%",
        }),
    ];
}
