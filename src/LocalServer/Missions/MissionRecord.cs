namespace Korvan.LocalServer;

/// <summary>What a player has done and collected: ever, this month and today.</summary>
[Saved("missions")]
internal sealed class MissionRecord
{
    public Tally Lifetime { get; init; } = new();

    public Tally Month { get; set; } = new();

    public Tally Day { get; set; } = new();

    public Tally Of(GoalRow mission) => mission switch
    {
        MissionRow { Category: MissionCategory.Daily } => Day,
        MissionRow { Category: MissionCategory.Event } => Month,
        _ => Lifetime,
    };

    public void Count(Deed deed)
    {
        foreach (var tally in (Tally[])[Lifetime, Month, Day])
        {
            foreach (var key in new[] { 0, deed.EventId }.Distinct().Select(eventId => Tally.Key(deed.Kind, eventId)))
            {
                tally.Counts[key] = (int)Math.Min(int.MaxValue, (long)tally.Counts.GetValueOrDefault(key) + deed.Count);
            }
        }
    }

    /// <summary>Starts a new day and a new month when they have come. A new day counts as played.</summary>
    public void Turn(DateTime now)
    {
        if (Calendar.Current(Cycle.Monthly, now).End is var monthEnd && Month.End != monthEnd)
        {
            Month = new Tally { End = monthEnd };
        }

        if (Calendar.Current(Cycle.Daily, now).End is var dayEnd && Day.End != dayEnd)
        {
            Day = new Tally { End = dayEnd };
            Count(new Deed(DeedKind.DayPlayed));
        }
    }
}

/// <summary>The deeds and the collected missions of one period.</summary>
internal sealed class Tally
{
    public DateTime? End { get; init; }

    public Dictionary<string, int> Counts { get; init; } = [];

    public HashSet<int> Collected { get; init; } = [];

    public static string Key(DeedKind kind, int eventId) => $"{kind}/{eventId}";
}
