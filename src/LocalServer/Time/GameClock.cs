namespace Korvan.LocalServer;

/// <summary>
/// The server's one reading of the time: the UTC of its <see cref="TimeProvider"/>, read in the calendar's zone. That zone is a fixed
/// offset from UTC without summer time, which the database keeps from its first start, so a restart in another zone, the turn of summer
/// time or a machine whose zone changes moves no player's time by an hour.
/// </summary>
internal sealed class GameClock(TimeProvider time)
{
    // No zone lies further from UTC than this.
    private static readonly TimeSpan FurthestOffset = TimeSpan.FromHours(14);

    private TimeSpan? _offset;

    /// <summary>The calendar's offset from UTC, which every stored time of the database is a wall clock of.</summary>
    public TimeSpan Offset => _offset ?? throw new InvalidOperationException("The clock is read only once the start has read its zone.");

    /// <summary>Now, in whole seconds of the calendar's wall clock. A transaction reads it once, as <see cref="World.Clock"/>.</summary>
#pragma warning disable RS0030 // This is the one clock.
    public DateTime Now => Calendar.WholeSeconds(time.GetUtcNow().ToOffset(Offset).DateTime);

    /// <summary>
    /// Takes the calendar's zone from the database, or gives a database that has none, as one made before the zone was kept, the
    /// standard offset of the machine's zone at this moment: its stored times were that machine's wall clock.
    /// </summary>
    /// <exception cref="DataFileException">The database keeps an offset that no zone has.</exception>
    public void Settle(World world)
    {
        var zone = world.State<CalendarZone>();
        zone.UtcOffsetMinutes ??= (int)StandardOffset(time.LocalTimeZone, time.GetUtcNow()).TotalMinutes;
#pragma warning restore RS0030
        var offset = TimeSpan.FromMinutes(zone.UtcOffsetMinutes.Value);
        if (offset.Duration() > FurthestOffset)
        {
            throw new DataFileException(
                Database.PathIn(world.Game.Options.DataFolder),
                DataFileProblem.Damaged,
                $"a calendar zone {zone.UtcOffsetMinutes} minutes from UTC, further than any zone lies");
        }

        _offset = offset;
    }

    private static TimeSpan StandardOffset(TimeZoneInfo zone, DateTimeOffset at) =>
        zone.IsDaylightSavingTime(at) ? zone.BaseUtcOffset : zone.GetUtcOffset(at);

    /// <summary>The calendar's zone, as minutes east of UTC.</summary>
    [Saved("calendar", IsShared = true)]
    private sealed class CalendarZone
    {
        /// <summary>Null in a database from before the zone was kept, until its start gives it one.</summary>
        public int? UtcOffsetMinutes { get; set; }
    }
}
