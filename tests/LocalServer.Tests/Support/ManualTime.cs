namespace Korvan.LocalServer.Tests;

/// <summary>A clock that moves only when it is set.</summary>
internal sealed class ManualTime(DateTime start) : TimeProvider
{
    public DateTime Now { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Now, TimeSpan.Zero);
}
