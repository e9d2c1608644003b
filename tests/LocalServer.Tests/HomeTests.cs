/*
 * Checks what a player meets on logging in and on the home screen: daily bonuses, the subscriber's
 * stamina refill, the choice of unit and title, and the report of lent units. Days pass by moving
 * the shared test clock between requests. The subscription is a field that the flag set up in
 * Register reads, so a test can switch it while the server runs.
 */
namespace Korvan.LocalServer.Tests;

public class HomeTests : ServerTest
{
    private bool _isSubscribed;

    [Fact]
    public async Task Login_bonuses_advance_once_a_day_and_only_the_monthly_series_starts_again()
    {
        var client = NewDevice();
        Assert.Equal([(1, 1), (2, 1)], Stamped(await client.LoginAsync()));
        Assert.False((await client.LoginAsync()).Has("LoginBonus"));
        // One present for each series; the second login of the day added none.
        await client.WithPlayerAsync(player => Assert.Equal(2, player.PresentBox.Presents.Count));

        List<List<(int, int)>> days = [];
        // The list starts with day 2, so days[5] is day 7 and days[6] day 8, where series 1 has
        // ended after its seventh stamp.
        for (var day = 2; day <= 12; day++)
        {
            Time.Now += TimeSpan.FromDays(1);
            days.Add(Stamped(await client.LoginAsync()));
        }

        Assert.Equal([(1, 7), (2, 7)], days[5]);
        Assert.Equal([(2, 8)], days[6]);
        Assert.Equal([(2, 2)], days[^1]);
        // After the gap series 2 is at 1, not at 3: it started again instead of going on from the
        // last stamp.
        Time.Now += TimeSpan.FromDays(20);
        Assert.Equal([(2, 1)], Stamped(await client.LoginAsync()));

        static List<(int, int)> Stamped(Answer login) =>
            login.List("LoginBonus").ConvertAll(bonus => (bonus.Int("LoginBonusId"), bonus.Int("Rewarded.SequenceNum")));
    }

    [Fact]
    public async Task Only_a_subscriber_refills_and_only_once_a_day()
    {
        const string refill = "User/HealStaminaOnceDay";
        var client = await NewPlayerAsync(player => player.Stamina.Spend(30));
        Assert.Equal(ErrorCode.InvalidRequest, await client.CodeOfAsync(refill));

        _isSubscribed = true;
        // Sent with SendAsync because the two flags checked below lie in the envelope, beside
        // Data.
        var answer = await client.SendAsync(refill, new { });
        Assert.Equal(70, answer.Int("Data.User.UserAttribute.Stamina"));
        Assert.Equal((false, true), (answer.Bool("CanUseHealStaminaOnceDay"), answer.Bool("AlreadyUseHealStaminaOnceDay")));
        Assert.Equal(ErrorCode.InvalidRequest, await client.CodeOfAsync(refill));

        Time.Now += TimeSpan.FromDays(1);
        Assert.Equal(200, await client.CodeOfAsync(refill));
    }

    [Fact]
    public async Task Units_and_titles_that_the_player_lacks_cannot_be_shown()
    {
        var client = await NewPlayerAsync();
        Assert.Equal(ErrorCode.InvalidRequest, await client.CodeOfAsync("User/HomeUnit", new { Slot1 = 112002 }));
        Assert.Equal(ErrorCode.InvalidRequest, await client.CodeOfAsync("User/Profile/SetTitle", new { TitleId = 9 }));
    }

    [Fact]
    public async Task Support_is_reported_once_at_the_next_login()
    {
        var client = await NewPlayerAsync(player =>
        {
            player.Grant(Reward.FriendPoints(45));
            player.Raise(new UnitLent(player, 10));
            player.Raise(new UnitLent(player, 20));
        });
        var history = (await client.LoginAsync())["FriendHistory"];
        // Two loans of 10 and 20 make 30 gained, while the balance stays at the 45 granted:
        // raising the event reports points but does not pay them.
        Assert.Equal((2, 30, 45), (history.Int("SupportCount"), history.Int("GainFriendPoint"), history.Int("FriendPoint")));
        Assert.False((await client.LoginAsync()).Has("FriendHistory"));
    }

    /// <summary>
    /// The lambda reads the field when the flag is asked for, not when it is registered.
    /// </summary>
    private protected override void Register(GameSetup game) => game.Flag(EnvelopeFlag.IsSubscription, _ => _isSubscribed);
}
