namespace Korvan.Driver;

/// <summary>A calendar clock that moves only when told to, in one time zone on every machine.</summary>
public sealed class VirtualClock(DateTimeOffset start) : TimeProvider
{
    private static readonly TimeZoneInfo Japan = TimeZoneInfo.CreateCustomTimeZone("JST", TimeSpan.FromHours(9), "JST", "JST");

    private long _utcTicks = start.UtcTicks;

    /// <summary>Where a new data folder's time begins: a Wednesday at noon, far from the turn of any day, week or month.</summary>
    public static DateTimeOffset Beginning { get; } = new(2027, 1, 13, 12, 0, 0, Japan.BaseUtcOffset);

    public override TimeZoneInfo LocalTimeZone => Japan;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _utcTicks);

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp(), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref _utcTicks, time.Ticks);
}
