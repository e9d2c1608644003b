namespace Korvan.LocalServer;

/// <summary>
/// A clock that lies behind the latest time counted for players on devices, as one set right after it ran ahead: their time stands
/// until it passes, so the start tells its operator why in one line.
/// </summary>
internal sealed record ClockBehind(DateTime Clock, DateTime Latest, int Players)
{
    /// <summary>What the start finds in <paramref name="world"/>; null when the clock is ahead of every player's time.</summary>
    public static ClockBehind? In(World world)
    {
        var clock = world.Clock;
        var (players, latest) = world.Store.CountedAfter(clock);
        return latest is { } last ? new ClockBehind(clock, last, players) : null;
    }

    public string Line => $"The clock reads {Calendar.Format(Clock)}, {Span(Latest - Clock)} behind the latest time counted for "
        + $"{Players} player(s), {Calendar.Format(Latest)}: their time stands, with no stamina, login bonus or new day, until the clock "
        + "passes it.";

    private static string Span(TimeSpan span) =>
        span.Days > 0 ? $"{span.Days} day(s) {span:hh\\:mm\\:ss}" : $"{span:hh\\:mm\\:ss}";
}
