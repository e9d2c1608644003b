/*
 * Answers the login request with one entry for each reward series that has something to give.
 * GrantToday stops unless a first-of-day login was raised in the same request; Advance then works
 * out each series' day from the saved progress, moves it on, sends the present and returns the
 * entry. Progress is kept per series id, together with the start of the period it belongs to.
 */
namespace Korvan.LocalServer;

/// <summary>Sends the next reward of each series to the present box at the day's first login.</summary>
internal static class LoginBonusFeature
{
    public static void Register(GameSetup game) => game.AddToAnswer("Login", "LoginBonus", call => GrantToday(call.Player));

    // Null rather than an empty list: a new player logs in again before home shows any bonus, and the first answer must stand.
    private static List<object>? GrantToday(Player player)
    {
        if (!player.Raised<LoggedIn>().Exists(login => login.IsFirstToday))
        {
            return null;
        }

        return [.. player.Master.All<SeriesRow>().Select(series => Advance(player, series)).OfType<object>()];
    }

    private static object? Advance(Player player, SeriesRow series)
    {
        var rewards = player.Master.All<RewardRow>().Where(row => row.LoginBonusId == series.Id).OrderBy(row => row.SequenceNum).ToList();
        var period = Calendar.Current(series.Cycle, player.Now);
        var progress = player.State<LoginProgress>().Series;
        // A count stands only while its stamp carries the current period's start; in a new period,
        // or for a series not met before, it falls back to 0. Being the number of rewards already
        // given, it is also the zero-based index of the next one.
        var days = progress.GetValueOrDefault(series.Id) is { } kept && kept.Since == period.Start ? kept.Days : 0;
        if (series.Cycle == Cycle.Never && days >= rewards.Count)
        {
            return null;
        }

        // The count keeps growing while the index wraps: with 10 rewards, days = 10 takes index 0
        // again and 11 is stored. Series with Cycle.Never do not wrap, having returned null above.
        var today = rewards[days % rewards.Count];
        progress[series.Id] = new Stamps(period.Start, days + 1);
        player.SendPresent(new Reward(today.RewardType, today.RewardId, today.RewardAmount), $"{series.Name} {today.SequenceNum}日目の報酬です。");
        return new
        {
            LoginBonusId = series.Id,
            LoginBonusName = series.Name,
            LoginBonusType = series.Type,
            series.BannerId,
            StartDate = period.Start,
            EndDate = period.End,
            TargetMonth = series.Cycle == Cycle.Monthly ? period.Start.Month : 0,
            Rewarded = today,
            Rewards = rewards,
        };
    }

    [Saved("login-bonuses")]
    private sealed class LoginProgress
    {
        public Dictionary<int, Stamps> Series { get; init; } = [];
    }

    private sealed record Stamps(DateTime Since, int Days);

    [Table("server/LoginBonuses")]
    private sealed record SeriesRow(int Id, int Type, Cycle Cycle, string BannerId, string Name);

    [Table("server/LoginBonusRewards")]
    private sealed record RewardRow(
        int LoginBonusId, int SequenceNum, RewardKind RewardType, int RewardId, int RewardAmount,
        string VoiceFileName, int PosX, int PosY, int Scale, bool IsDisplayAmountText, string AmountTextColor);
}
