/*
 * Checks through the server's own requests that mission rewards and presents are given out when
 * they are due and not twice. Each test makes a new player, in some cases prepared by a callback
 * that works on the player directly, then posts to Mission or Present and compares the answer or
 * its code. Time passes where a test moves Time.Now, so the order of requests and clock changes is
 * part of each case.
 */
namespace Korvan.LocalServer.Tests;

public sealed class MissionTests : ServerTest
{
    private const int DailyLogin = 201;

    [Fact]
    public async Task AMissionPaysOnceAndADailyOneAgainTheNextDay()
    {
        var client = await NewPlayerAsync();
        Assert.NotEqual(200, await client.CodeOfAsync("Mission/Receive", new { MissionId = 101 }));

        Assert.Equal(10, (await client.PostAsync("Mission/Receive", new { MissionId = DailyLogin })).Int("ReceivedReward.0.Amount"));
        // The daily reward was taken just above, so asking by type finds nothing left to pay until
        // the date changes.
        Assert.NotEqual(200, await client.CodeOfAsync("Mission/Receive", new { Type = 2 }));

        Time.Now += TimeSpan.FromDays(1);
        Assert.Equal(10, (await client.PostAsync("Mission/Receive", new { Type = 2 })).Int("ReceivedReward.0.Amount"));
    }

    [Fact]
    public async Task ProgressStopsAtTheGoalAndTheNextOfAChainWaitsForThePreviousOne()
    {
        var client = await NewPlayerAsync(player => player.Raise(new Deed(DeedKind.QuestWon, 30)));
        // 112 is asked for before 111 has been received, so the 30 wins alone do not open it.
        Assert.NotEqual(200, await client.CodeOfAsync("Mission/Receive", new { MissionId = 112 }));

        Assert.Equal(5, (await client.PostAsync("Mission/Receive", new { MissionId = 111 })).Int("Missions.1.Progress"));
        Assert.Equal(200, await client.CodeOfAsync("Mission/Receive", new { MissionId = 112 }));
    }

    [Fact]
    public async Task APresentIsGrantedOnceAndStaysInTheBoxWhenItWouldPassTheCap()
    {
        var (small, huge) = (0, 0);
        var client = await NewPlayerAsync(player =>
        {
            player.SendPresent(Reward.PrizeTokens(5), "");
            small = player.PresentBox.LastId;
            player.SendPresent(Reward.PrizeTokens(player.Master.CapOf(RewardKind.PrizeToken)), "");
            huge = player.PresentBox.LastId;
        });

        // The small present is named twice but pays 5 once; the huge one, worth the whole cap,
        // would make 5 + cap and is not paid.
        Assert.Equal(5, (await client.PostAsync("Present/Receive", new { Id = $"{small},{small},{huge}" })).Int("User.Wallet.PrizeToken"));
        Assert.NotEqual(200, await client.CodeOfAsync("Present/Receive", new { Id = huge + 1 }));
    }

    [Fact]
    public async Task OldPresentsExpireOnlyAfterTheGuidedStartAndUnitsNever()
    {
        var box = new PresentBox();
        var sent = new DateTime(2027, 1, 1);
        box.Presents.AddRange([new Present(1, Reward.Diamonds(1), "", sent), new Present(2, new Reward(RewardKind.Chara, 102001, 1), "", sent)]);
        // The two ages lie on either side of the limit: at 59 days nothing goes, at 61 only the
        // diamonds.
        Assert.Empty(box.TakeExpired(sent.AddDays(59)));
        Assert.Equal(1, Assert.Single(box.TakeExpired(sent.AddDays(61))).Id);

        var beginner = await NewPlayerAsync(player => player.SendPresent(Reward.PrizeTokens(7), ""));
        Time.Now += TimeSpan.FromDays(100);
        Assert.Empty((await beginner.PostAsync("Present", new { dummy = "dummy" })).List("ExpiredPresents"));
    }
}
