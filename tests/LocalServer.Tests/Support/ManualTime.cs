namespace Korvan.LocalServer.Tests;

/// <summary>
/// A clock that moves only when it is set, on a machine whose zone can be changed. <see cref="Now"/> is UTC, which is the calendar's
/// wall clock too while the database was made in UTC, as a test's is unless it sets <see cref="Zone"/> first.
/// </summary>
internal sealed class ManualTime(DateTime start) : TimeProvider
{
    private int _readings;

    public DateTime Now { get; set; } = start;

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    /// <summary>How often the clock has been read.</summary>
    public int Readings => _readings;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow()
    {
        Interlocked.Increment(ref _readings);
        return new(Now, TimeSpan.Zero);
    }
}
