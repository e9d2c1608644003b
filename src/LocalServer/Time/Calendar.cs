using System.Globalization;

namespace Korvan.LocalServer;

/// <summary>How often something starts afresh.</summary>
internal enum Cycle
{
    Never,
    Daily,
    Weekly,
    Monthly,
}

/// <summary>A stretch of time that includes both ends, as the client reads periods.</summary>
internal readonly record struct Period(DateTime Start, DateTime End)
{
    public bool Contains(DateTime time) => Start <= time && time <= End;
}

/// <summary>
/// The game's calendar, in which a day turns at 04:00 and a week on Monday, on the wall clock of the fixed zone that
/// <see cref="GameClock"/> reads the time in.
/// </summary>
internal static class Calendar
{
    private const string Pattern = "yyyy-MM-dd HH:mm:ss";

    private static readonly TimeSpan DayTurn = TimeSpan.FromHours(4);
    private static readonly DateTime FirstMonday = new DateTime(2024, 1, 1) + DayTurn;

    public static string Format(DateTime time) => time.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>A date for the player to read.</summary>
    public static string Display(DateTime time) => time.ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>A date in exactly the form that <see cref="Format"/> writes: any other, as one with a zone, would move it.</summary>
    public static bool TryParse(string? text, out DateTime time) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    public static DateTime WholeSeconds(DateTime time) => time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond));

    /// <summary>A number that grows by one at each turn of the day: save it to remember what was done today.</summary>
    public static int DayNumber(DateTime time) => Index(time, days: 1);

    /// <summary>
    /// Whether a day has begun after <paramref name="since"/> by <paramref name="now"/>: once the 04:00 that follows it has come, and
    /// never while <paramref name="now"/> lies behind it, however many calendar days back.
    /// </summary>
    public static bool HasDayTurned(DateTime since, DateTime now) => DayNumber(now) > DayNumber(since);

    public static DayOfWeek Weekday(DateTime time) => (time - DayTurn).DayOfWeek;

    /// <summary>The day, week or month that <paramref name="time"/> lies in.</summary>
    public static Period Current(Cycle cycle, DateTime time) => cycle switch
    {
        Cycle.Daily => Rolling(time, days: 1),
        Cycle.Weekly => Rolling(time, days: 7),
        Cycle.Monthly => Month(time),
        _ => Until(new DateTime(2000, 1, 1) + DayTurn, new DateTime(2100, 1, 1) + DayTurn),
    };

    /// <summary>The one of an endless run of periods of <paramref name="days"/> days that <paramref name="time"/> lies in.</summary>
    public static Period Rolling(DateTime time, int days)
    {
        var start = FirstMonday.AddDays(Index(time, days) * days);
        return Until(start, start.AddDays(days));
    }

    /// <summary>The number of that period, such as a season's id.</summary>
    public static int Index(DateTime time, int days) => (int)Math.Floor((time - FirstMonday).TotalDays / days);

    private static Period Month(DateTime time)
    {
        var day = time - DayTurn;
        var start = new DateTime(day.Year, day.Month, 1) + DayTurn;
        return Until(start, start.AddMonths(1));
    }

    private static Period Until(DateTime start, DateTime next) => new(start, next.AddSeconds(-1));
}
