/*
 * Answers the home screen's requests and keeps what they need between calls in HomeState. Refill
 * stores the day of the last refill, from which both refill flags are worked out. CountSupport
 * adds up each UnitLent event until a login answer, through ReportSupport, tells the totals and
 * sets them back to zero.
 */
namespace Korvan.LocalServer;

/// <summary>The home screen's banners, its unit, the subscriber's daily stamina refill and the report on the support unit.</summary>
internal static class HomeFeature
{
    public static void Register(GameSetup game)
    {
        game.Get("HomeBanner", ListBanners);
        game.Post("User/HomeUnit", SetHomeUnit);
        game.Post("User/HealStaminaOnceDay", Refill);
        game.Flag(EnvelopeFlag.CanUseHealStaminaOnceDay, CanRefill);
        game.Flag(EnvelopeFlag.AlreadyUseHealStaminaOnceDay, HasRefilledToday);
        game.On<UnitLent>(CountSupport);
        game.AddToAnswer("Login", "FriendHistory", call => ReportSupport(call.Player));
    }

    /// <summary>
    /// A banner's dates are those of its cycle's current period, worked out on each request, so
    /// they move on without a change to the table.
    /// </summary>
    private static object ListBanners(Call call) => new
    {
        HomeBanner =
            from banner in call.Master.All<BannerRow>()
            let period = Calendar.Current(banner.Cycle, call.Now)
            select new
            {
                banner.Id,
                HomeBannerId = banner.Id,
                banner.Type,
                banner.Image,
                banner.Link,
                StartDate = period.Start,
                EndDate = period.End,
            },
    };

    private static object SetHomeUnit(Call call)
    {
        call.Player.Profile.HomeUnitId = call.Player.Units.Get(call.Form.Int("Slot1")).UnitId;
        return new { User = call.Player.Payload(UserPart.HomeUnit) };
    }

    /// <summary>
    /// Compares calendar days, not 24 hours, so a refill late one day leaves the next day's free.
    /// Before the first refill the stored day is null, which equals no day.
    /// </summary>
    private static bool HasRefilledToday(Player player) => player.State<HomeState>().LastRefillDay == Calendar.DayNumber(player.Now);

    private static bool CanRefill(Player player) =>
        player.World.Game.Setup.IsSet(EnvelopeFlag.IsSubscription, player) && !HasRefilledToday(player);

    private static object Refill(Call call)
    {
        var player = call.Player;
        // The same test as the flag's, so that a second post on the same day is refused.
        Refusal.Unless(CanRefill(player), ErrorCode.InvalidRequest, "今はスタミナを回復できません。");
        player.Stamina.Refill(player.Stamina.Max);
        player.State<HomeState>().LastRefillDay = Calendar.DayNumber(call.Now);
        return new { User = player.Payload(UserPart.UserAttribute) };
    }

    private static void CountSupport(Player player, UnitLent lent)
    {
        player.State<HomeState>().SupportCount++;
        player.State<HomeState>().SupportPoints += lent.FriendPoints;
    }

    // Null rather than zeros: the title may log in twice on the way to home, and the second answer must not replace the first.
    private static object? ReportSupport(Player player)
    {
        var state = player.State<HomeState>();
        // Copied first, as the answer is built after the counters are cleared.
        var (count, points) = (state.SupportCount, state.SupportPoints);
        if (count == 0)
        {
            return null;
        }

        (state.SupportCount, state.SupportPoints) = (0, 0);
        // Only reports: FriendPoint is the balance as it stands, and the gained points are not
        // added to it here.
        return new { SupportCount = count, GainFriendPoint = points, FriendPoint = player.AmountOf(RewardKind.FriendPoint, 0) };
    }

    [Saved("home")]
    private sealed class HomeState
    {
        public int? LastRefillDay { get; set; }

        public int SupportCount { get; set; }

        public int SupportPoints { get; set; }
    }

    [Table("server/HomeBanners")]
    private sealed record BannerRow(int Id, Cycle Cycle, string Type, string Image, string Link);
}
