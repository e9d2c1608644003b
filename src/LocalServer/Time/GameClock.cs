namespace Korvan.LocalServer;

/// <summary>
/// The server's one reading of the time: the UTC of its <see cref="TimeProvider"/>, read in the calendar's zone. That zone is a fixed
/// offset from UTC without summer time, which the database keeps from its first start, so a restart in another zone, the turn of summer
/// time or a machine whose zone changes moves no player's time by an hour.
/// </summary>
internal sealed class GameClock
{
    private const string Option = "--calendar-zone";

    private readonly TimeProvider _time;
    private readonly TimeSpan? _stated;
    private TimeSpan? _offset;

    /// <param name="stated">The zone that the operator states, which a database that keeps none takes; null to take the machine's.</param>
    /// <exception cref="ArgumentException">The stated zone is one that no zone has.</exception>
    public GameClock(TimeProvider time, TimeSpan? stated)
    {
        if (stated is { } offset && !ZoneOffset.IsReal(offset))
        {
            throw new ArgumentException($"{Option} states {offset}, which no zone lies from UTC: it takes whole minutes, at most 14:00 either way");
        }

        (_time, _stated) = (time, stated);
    }

    /// <summary>The calendar's offset from UTC, which every stored time of the database is a wall clock of.</summary>
    public TimeSpan Offset => _offset ?? throw new InvalidOperationException("The clock is read only once the start has read its zone.");

    /// <summary>What the start tells its operator of the calendar's zone: which it is, and where it came from when it came now.</summary>
    public string ZoneLine { get; private set; } = "";

    /// <summary>Now, in whole seconds of the calendar's wall clock. A transaction reads it once, as <see cref="World.Clock"/>.</summary>
#pragma warning disable RS0030 // This is the one clock.
    public DateTime Now => Calendar.WholeSeconds(_time.GetUtcNow().ToOffset(Offset).DateTime);

    /// <summary>
    /// Takes the calendar's zone from the database, or gives a database that has none, as one made before the zone was kept, the stated
    /// zone or else the standard offset of the machine's zone at this moment: its stored times were that machine's wall clock.
    /// </summary>
    /// <exception cref="DataFileException">The database keeps an offset that no zone has.</exception>
    /// <exception cref="CalendarZoneException">
    /// The database keeps another zone than the stated one, or keeps none and the machine's zone cannot be read.
    /// </exception>
    public void Settle(World world)
    {
        // The rule of TZ is read where the runtime reads the machine's zone; a test's clock gives its own.
        var machine = ReferenceEquals(_time, TimeProvider.System) && !OperatingSystem.IsWindows() ? Environment.GetEnvironmentVariable("TZ") : null;
        var (zone, now) = (_time.LocalTimeZone, _time.GetUtcNow());
#pragma warning restore RS0030
        var kept = world.State<CalendarZone>();
        var path = Database.PathIn(world.Game.Options.DataFolder);
        if (kept.UtcOffsetMinutes is { } minutes)
        {
            _offset = Kept(path, minutes);
            ZoneLine = $"The calendar's zone is {ZoneOffset.Format(Offset)}, which {path} keeps.";
            return;
        }

        var isOlder = world.Store.CountAccounts() > 0;
        var offset = _stated ?? MachineZone.StandardOffset(zone, now, machine) ?? throw new CalendarZoneException(
            $"The machine's zone, TZ={machine}, is none that the server can read as an offset from UTC of at most 14:00, and {path} keeps "
            + $"no calendar zone to take instead: set TZ to a zone such as Asia/Tokyo, or state it with {Option} ±HH:MM.");
        kept.UtcOffsetMinutes = (int)offset.TotalMinutes;
        _offset = offset;
        var named = ZoneOffset.Format(offset);
        ZoneLine = (_stated is null, isOlder) switch
        {
            (false, false) => $"The calendar's zone is {named}, as {Option} states, which the new {path} keeps from now on.",
            (false, true) => $"The calendar's zone is {named}, as {Option} states, which {path}, from before the zone was kept, keeps from "
                + "now on: the times that it holds are read as that zone's wall clock.",
            (true, false) => $"The calendar's zone is {named}, the standard time of this machine's zone, which the new {path} keeps from "
                + "now on.",
            (true, true) => $"{path} kept no calendar zone, as a database from before the zone was kept: it keeps this machine's standard "
                + $"time, {named}, from now on, and reads the times that it holds as that zone's wall clock. Were they kept in another zone, "
                + "as on a machine that it came from, each player gains or loses the difference at once: stop the server, remove the zone "
                + $"(sqlite3 {path} \"DELETE FROM documents WHERE owner = 0 AND key = 'calendar'\") and start it with {Option} ±HH:MM, "
                + "that zone's offset.",
        };

        TimeSpan Kept(string path, int minutes)
        {
            var offset = TimeSpan.FromMinutes(minutes);
            if (!ZoneOffset.IsReal(offset))
            {
                throw new DataFileException(
                    path, DataFileProblem.Damaged, $"a calendar zone {minutes} minutes from UTC, further than any zone lies");
            }

            return _stated is { } stated && stated != offset
                ? throw new CalendarZoneException(
                    $"{path} keeps the calendar zone {ZoneOffset.Format(offset)}, and {Option} states {ZoneOffset.Format(stated)}: the "
                    + $"times that it holds are the wall clock of the zone that it keeps. Start it without {Option}, or with "
                    + $"{ZoneOffset.Format(offset)}.")
                : offset;
        }
    }

    /// <summary>The calendar's zone, as minutes east of UTC.</summary>
    [Saved("calendar", IsShared = true)]
    private sealed class CalendarZone
    {
        /// <summary>Null in a database from before the zone was kept, until its start gives it one.</summary>
        public int? UtcOffsetMinutes { get; set; }
    }
}
