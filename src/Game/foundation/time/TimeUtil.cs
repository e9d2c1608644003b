namespace Korvan;

/// <summary>Conversions, period tests and waits. Date-times are wall-clock readings; nothing here knows of time zones.</summary>
public static class TimeUtil
{
    /// <summary>The hour of the game clock at which a day begins for the daily resets, as the server's calendar turns its days.</summary>
    public const int DAY_TURN_HOUR = 4;

    private static readonly DateTime Epoch = new(1970, 1, 1);

    public enum DeltaTimeType
    {
        DELTA_TIME,
        FIXED_DELTA_TIME,
        UNSCALED_DELTA_TIME,
    }

    // There is no physics step: the frames themselves come at a fixed rate.
    private static float FixedDeltaTime => 1f / Application.TargetFrameRate;

    public static float GetDeltaTime(DeltaTimeType type) => type switch
    {
        DeltaTimeType.DELTA_TIME => Time.DeltaTime,
        DeltaTimeType.FIXED_DELTA_TIME => FixedDeltaTime,
        DeltaTimeType.UNSCALED_DELTA_TIME => Time.UnscaledDeltaTime,
        _ => Time.MaxDeltaTime,
    };

    public static long TicksToSeconds(long ticks) => ticks / TimeSpan.TicksPerSecond;

    public static long TicksToMillis(long ticks) => ticks / TimeSpan.TicksPerMillisecond;

    public static long MillisToTicks(long millis) => millis * TimeSpan.TicksPerMillisecond;

    public static long SecondsToTicks(int seconds) => seconds * TimeSpan.TicksPerSecond;

    public static long MinutesToTicks(int minutes) => minutes * TimeSpan.TicksPerMinute;

    public static long HoursToTicks(int hours) => hours * TimeSpan.TicksPerHour;

    public static long DaysToTicks(int days) => days * TimeSpan.TicksPerDay;

    public static float SecondsElapsed(float from, float to) => Math.Clamp(to - from, 0, float.MaxValue);

    public static DateTime UnixTimestampToDateTime(long seconds) => Epoch.AddTicks(seconds * TimeSpan.TicksPerSecond);

    public static long DateTimeToUnixTimestamp(DateTime dateTime) => TicksToSeconds((dateTime - Epoch).Ticks);

    public static bool IsPeriodInner(DateTime dateTime, DateTime start, DateTime end) => start <= dateTime && dateTime <= end;

    public static bool IsPeriodOver(DateTime dateTime, DateTime end) => dateTime > end;

    /// <summary>Whole seconds on the game clock, positive for a date-time in the past.</summary>
    public static long GetDifferenceSecondsFromNow(DateTime dateTime) => TicksToSeconds((App.DateTimeProvider.Now - dateTime).Ticks);

    public static IEnumerator WaitForUnscaledSeconds(float seconds) => CountDown(seconds, DeltaTimeType.UNSCALED_DELTA_TIME);

    public static IEnumerator WaitForFixedSeconds(float seconds) => CountDown(seconds, DeltaTimeType.FIXED_DELTA_TIME);

    private static IEnumerator CountDown(float seconds, DeltaTimeType type)
    {
        while (seconds > 0)
        {
            seconds -= GetDeltaTime(type);
            yield return null;
        }
    }
}
