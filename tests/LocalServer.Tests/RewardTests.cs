/*
 * Checks what a player holds after rewards are granted, charged, capped or expired, and how units
 * and stamina grow. Each case starts with NewPlayerAsync, whose callback changes the player
 * directly. Cases about what the client receives then ask through the returned test client; the
 * others assert wholly inside the callback. The stamina and term item cases also move Time.Now
 * forward, so their steps depend on the order written.
 */
namespace Korvan.LocalServer.Tests;

public sealed class RewardTests : ServerTest
{
    [Fact]
    public async Task Free_gems_go_first_and_used_up_items_are_sent_as_zero()
    {
        var client = await NewPlayerAsync(player =>
        {
            player.Grant(Reward.Diamonds(30));
            player.Grant(Reward.PaidDiamonds(100));
            // The 50 takes all 30 free gems and 20 of the 100 paid ones, leaving 0 and 80; the
            // later grant of 5 makes that 5 and 80.
            player.Charge(Reward.Diamonds(50));
            player.Grant(Reward.Item(ItemId.SkipTicket));
            player.Charge(Reward.Item(ItemId.SkipTicket));
            player.Grant(Reward.Diamonds(5));
            // Refused although 85 gems are held in all, because free gems cannot cover a paid
            // price.
            Assert.Throws<Refusal>(() => player.Charge(Reward.PaidDiamonds(81)));
        });

        var user = await client.UserAsync();

        Assert.Equal((5, 80), (user.Int("Wallet.FreeDiamond"), user.Int("Wallet.PaidDiamond")));
        Assert.Equal((7, 0), (user.Int("Items.0.ItemId"), user.Int("Items.0.Amount")));
    }

    [Fact]
    public async Task What_passes_a_cap_waits_in_the_present_box()
    {
        var client = await NewPlayerAsync(player => player.Grant(Reward.Item(ItemId.PowerUp, player.Master.Limit("item") + 3)));

        var user = await client.UserAsync();

        Assert.Equal(Master.Limit("item"), user.Int("Items.0.Amount"));
        var present = Assert.Single(user.List("Presents"));
        Assert.Equal((2, 4, 3), (present.Int("PresentType"), present.Int("PresentObjectId"), present.Int("Amount")));
    }

    [Fact]
    public Task Unknown_goods_and_negative_amounts_are_refused() => NewPlayerAsync(player =>
    {
        // A negative amount must fail both ways, or granting it would take gems and charging it
        // would give them.
        Reward[] invalid = [new(RewardKind.Item, 5, 1), new(RewardKind.Chara, 1, 1), new(RewardKind.None, 0, 1), Reward.Diamonds(-1)];
        foreach (var bad in invalid)
        {
            Assert.Throws<Refusal>(() => player.Grant(bad));
            Assert.Throws<Refusal>(() => player.Charge(bad));
            Assert.Throws<Refusal>(() => player.SendPresent(bad, ""));
        }
    });

    [Fact]
    public Task Duplicates_raise_the_over_limit_and_then_give_tokens() => NewPlayerAsync(player =>
    {
        // ToList adds the six copies once; a lazy query would add them again at each enumeration
        // below.
        var results = Enumerable.Range(0, 6).Select(_ => player.AddUnit(101003)).ToList();

        Assert.Equal([true, false, false, false, false, false], results.Select(result => result.IsNew));
        // The first copy is new, the next four raise the limit, and only the sixth turns into 50
        // tokens.
        Assert.Equal([false, true, true, true, true, false], results.Select(result => result.IsOverLimit));
        Assert.Equal((50, 50), (results[^1].PrizeTokens, player.AmountOf(RewardKind.PrizeToken)));
    });

    [Fact]
    public Task Experience_stops_at_the_cap_and_releases_each_skill_once() => NewPlayerAsync(player =>
    {
        var unit = player.Units.Get(101001);

        // The largest long shows that a huge gain stops at level 40 instead of overflowing.
        player.AddExp(unit, long.MaxValue);

        Assert.Equal((40, 0), (unit.Level, player.AddExp(unit, 1)));
        Assert.Equal([1, 3], player.Raised<SkillReleased>().Select(released => released.Skill.Slot));
        player.AddWins(unit, 5);
        Assert.Equal([1, 3, 2], player.Raised<SkillReleased>().Select(released => released.Skill.Slot));
    });

    [Fact]
    public async Task Stamina_returns_with_time_and_keeps_the_remainder()
    {
        var client = await NewPlayerAsync(player => player.Stamina.Spend(10));

        // Seconds add up across the steps, at 300 a point: 299 give none, 610 give two with 10
        // left over, so the heal time is 12:10:00. The last step reaches ten hours, where stamina
        // stops at 50.
        foreach (var (seconds, stamina, since) in new[] { (299, 40, "12:00:00"), (311, 42, "12:10:00"), (35_390, 50, "22:00:00") })
        {
            Time.Now = Time.Now.AddSeconds(seconds);
            var attribute = (await client.UserAsync())["UserAttribute"];
            Assert.Equal((stamina, $"2025-06-11 {since}"), (attribute.Int("Stamina"), attribute.Text("LastHealTime")));
        }
    }

    [Fact]
    public async Task A_term_item_is_announced_then_taken_and_reported_once()
    {
        var client = await NewPlayerAsync(player => player.Grant(new Reward(RewardKind.GachaTicket, 903, 2)));
        Assert.Empty((await client.GetAsync("User/NearExpiredItem")).List("NearExpiredItem"));

        Time.Now = new DateTime(2025, 7, 1, 3, 59, 59);
        Assert.Equal("2025-07-01 03:59:59", (await client.GetAsync("User/NearExpiredItem")).Text("NearExpiredItem.0.EndDate"));

        // The end date is inclusive: the tickets are still listed at 03:59:59 and taken one second
        // later.
        Time.Now = Time.Now.AddSeconds(1);
        var list = await client.PostAsync("User/Item");
        Assert.Equal((2, 0), (list.Int("ExpiredItems.0.Amount"), list.Int("User.GachaTickets.0.Amount")));
        Assert.Empty((await client.PostAsync("User/Item")).List("ExpiredItems"));
        // Once the term is over, the table served to clients already shows an end one month later.
        Assert.Equal("2025/08/01 03:59", (await NewDevice().GetAsync("Masterdata/TermItems")).Text("TermItems.0.ExpiredDate"));
    }
}
