using System.Globalization;
using CsCheck;

namespace Korvan.LocalServer.Tests;

/// <summary>The game's day turns at 04:00, and only forward: a time behind another begins no day after it.</summary>
public sealed class CalendarTests
{
    [Theory]
    [InlineData("2026-01-31 03:59:59", "2026-01-31 04:00:00", true)]
    [InlineData("2026-01-31 04:00:00", "2026-02-01 03:59:59", false)]
    [InlineData("2026-01-31 12:00:00", "2026-01-31 12:00:00", false)]
    [InlineData("2026-01-31 12:00:00", "2026-02-01 12:00:00", true)]
    [InlineData("2026-02-01 12:00:00", "2026-01-31 12:00:00", false)]
    [InlineData("2026-02-01 04:00:00", "2026-02-01 03:59:59", false)]
    [InlineData("2026-02-01 12:00:00", "2026-01-01 12:00:00", false)]
    [InlineData("2025-12-31 23:00:00", "2026-01-01 04:00:00", true)]
    public void A_day_turns_at_the_first_four_oclock_after_the_last_time_and_never_backwards(string since, string now, bool hasTurned) =>
        Assert.Equal(hasTurned, Calendar.HasDayTurned(At(since), At(now)));

    // Any two times around month and year ends, near 04:00 or anywhere in the day, either way round: a day has turned exactly when
    // the first 04:00 after the earlier time has come.
    [Fact]
    public void Any_two_times_have_a_day_between_them_exactly_when_a_four_oclock_lies_after_the_first_up_to_the_second()
    {
        DateTime[] ends = [At("2025-12-31 00:00:00"), At("2026-01-31 00:00:00"), At("2026-02-28 00:00:00"), At("2028-02-29 00:00:00")];
        var secondOfDay = Gen.OneOf(Gen.Int[0, 86_399], Gen.Int[(4 * 3600) - 2, (4 * 3600) + 1]);
        var time = Gen.Select(Gen.Int[0, ends.Length - 1], Gen.Int[-40, 40], secondOfDay, (end, days, second) =>
            ends[end].AddDays(days).AddSeconds(second));
        var near = Gen.Select(Gen.Int[-3, 3], secondOfDay, (days, second) => (Days: days, Second: second));
        var times = Gen.Select(time, Gen.Bool, near, time, (since, isNear, close, far) =>
            (Since: since, Now: isNear ? since.Date.AddDays(close.Days).AddSeconds(close.Second) : far));
        times.Sample(
            drawn =>
            {
                var turn = drawn.Since.Date.AddHours(4);
                turn = turn > drawn.Since ? turn : turn.AddDays(1);
                return Calendar.HasDayTurned(drawn.Since, drawn.Now) == (drawn.Now >= turn);
            },
            iter: 5000,
            print: drawn => $"{drawn.Since:s} to {drawn.Now:s}");
    }

    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
