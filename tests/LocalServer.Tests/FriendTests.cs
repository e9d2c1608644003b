namespace Korvan.LocalServer.Tests;

public sealed class FriendTests : ServerTest
{
    [Fact]
    public async Task TwoPlayersBecomeFriendsAndPart()
    {
        var (asker, _) = await LonePlayerAsync();
        var (other, otherId) = await LonePlayerAsync();

        var sent = await asker.PostAsync("FriendRequest", new { FriendId = otherId });
        Assert.Equal(otherId, sent.Text("FriendRequests.0.FriendId"));
        Assert.Equal(FriendError.AlreadyAsked, await asker.CodeOfAsync("FriendRequest", new { FriendId = otherId }));
        var ownRequest = new { FriendRequestId = sent.Int("FriendRequests.0.Id") };
        Assert.Equal(FriendError.NoSuchRequest, await asker.CodeOfAsync("FriendRequest/Approve", ownRequest));

        var waiting = await other.SendAsync("FriendRequest");
        Assert.True(waiting.Bool("Badge.IsShowFriendBadge"));
        var request = new { FriendRequestId = waiting.Int("Data.FriendRequestsToMe.0.Id") };
        var approved = await other.SendAsync("FriendRequest/Approve", request);
        Assert.False(approved.Bool("Badge.IsShowFriendBadge"));
        Assert.True((await asker.GetAsync("FriendRequest")).Bool("Friends.0.IsFriend"));
        Assert.Equal(FriendError.AlreadyFriends, await asker.CodeOfAsync("FriendRequest", new { FriendId = otherId }));

        await asker.PostAsync("Friend/Remove", new { FriendId = otherId });
        Assert.Empty((await other.GetAsync("FriendRequest")).List("Friends"));
        Assert.Equal(FriendError.NotFriends, await asker.CodeOfAsync("Friend/Remove", new { FriendId = otherId }));
    }

    [Theory]
    [InlineData("Cancel")]
    [InlineData("Reject")]
    public async Task AnEndedRequestLeavesBothLists(string action)
    {
        var (asker, _) = await LonePlayerAsync();
        var (other, otherId) = await LonePlayerAsync();
        await asker.PostAsync("FriendRequest", new { FriendId = otherId });

        var (actor, list) = action == "Cancel" ? (asker, "FriendRequests") : (other, "FriendRequestsToMe");
        var id = (await actor.GetAsync("FriendRequest")).Int($"{list}.0.Id");
        await actor.PostAsync($"FriendRequest/{action}", new { FriendRequestId = id });

        Assert.Empty((await asker.GetAsync("FriendRequest")).List("FriendRequests"));
        Assert.Empty((await other.GetAsync("FriendRequest")).List("FriendRequestsToMe"));
    }

    [Fact]
    public async Task SimulatedPlayersAnswerInTimeUntilTheLimitsAreReached()
    {
        var (client, _) = await LonePlayerAsync();
        var strangers = new Queue<Answer>((await client.GetAsync("Friend/RecommendUsers?SearchCount=50")).List("RecommendUsers"));
        foreach (var friends in (int[])[10, 20])
        {
            for (var i = 0; i < 10; i++)
            {
                await client.PostAsync("FriendRequest", new { FriendId = strangers.Dequeue().Text("FriendId") });
            }

            var oneMore = new { FriendId = strangers.Peek().Text("FriendId") };
            Assert.Equal(FriendError.TooManyRequests, await client.CodeOfAsync("FriendRequest", oneMore));
            Time.Now = Time.Now.AddMinutes(1);
            Assert.Equal(friends, (await client.GetAsync("FriendRequest")).List("Friends").Count);
        }

        var last = new { FriendId = strangers.Peek().Text("FriendId") };
        Assert.Equal(FriendError.TooManyFriends, await client.CodeOfAsync("FriendRequest", last));
        Assert.Equal(strangers.Count, (await client.GetAsync("Friend/RecommendUsers?SearchCount=50")).List("RecommendUsers").Count);
    }

    [Fact]
    public async Task OneSimulatedPlayerAsksEachDay()
    {
        var client = await NewPlayerAsync();
        await client.LoginAsync();
        Assert.Single((await client.GetAsync("FriendRequest")).List("FriendRequestsToMe"));

        Time.Now = Time.Now.AddDays(1);
        await client.LoginAsync();
        Assert.Equal(2, (await client.GetAsync("FriendRequest")).List("FriendRequestsToMe").Count);
    }

    [Fact]
    public async Task OthersFindAnEditedProfileButNoCredentials()
    {
        var (owner, ownerId) = await LonePlayerAsync();
        var (visitor, _) = await LonePlayerAsync();
        await owner.PostAsync("User/Profile", new { Nickname = "<b>\"{0}&", Comment = "こんにちは" });
        foreach (var nickname in (string[])["　", "改\n行", "あいうえおかきくけこさ"])
        {
            Assert.Equal(ErrorCode.InvalidRequest, await owner.CodeOfAsync("User/Profile", new { Nickname = nickname, Comment = "やあ" }));
        }

        var profile = await visitor.GetAsync($"User/Profile?FriendId={ownerId}");
        Assert.Equal("こんにちは", profile.Text("User.Profile.Comment"));
        Assert.DoesNotContain(owner.Uuid, profile.ToString());
        Assert.Equal("<b>\"{0}&", (await visitor.GetAsync($"Friend/Search?FriendId={ownerId}")).Text("TargetUser.Nickname"));
        Assert.Equal("", (await visitor.GetAsync("Friend/Search?FriendId=1")).Text("TargetUser.FriendId"));
    }

    [Theory]
    [InlineData("ほ\u200Bし", "よろしく", "ニックネーム")]
    [InlineData("\u200B", "よろしく", "ニックネーム")]
    [InlineData("\u202Eしほ", "よろしく", "ニックネーム")]
    [InlineData("ほ\u0007し", "よろしく", "ニックネーム")]
    [InlineData("ほし", "よろ\uFEFFしく", "コメント")]
    [InlineData("ほし", "\u2066よろしく\u2069", "コメント")]
    [InlineData("ほし", "よろ\u00ADしく", "コメント")]
    [InlineData("\U000E0041\U000E0042\U000E0043", "よろしく", "ニックネーム")]
    [InlineData("ほし", "よろ\U0001D173しく", "コメント")]
    public async Task A_profile_refuses_letters_that_show_nothing_or_turn_the_text_round(string nickname, string comment, string what)
    {
        var player = await NewPlayerAsync();

        var refusal = await player.SendAsync("User/Profile", new { Nickname = nickname, Comment = comment });

        Assert.Equal((ErrorCode.InvalidRequest, $"{what}に使えない文字が含まれています。"), (refusal.Code, refusal.Text("Message")));
        var profile = (await player.UserAsync())["Profile"];
        Assert.Equal(("名無しの冒険者", "よろしくお願いします。"), (profile.Text("Nickname"), profile.Text("Comment")));
    }

    /// <summary>A player who has turned down the first day's request, and their friend id.</summary>
    private async Task<(TestClient Client, string FriendId)> LonePlayerAsync()
    {
        var client = await NewPlayerAsync();
        var lists = await client.GetAsync("FriendRequest");
        await client.PostAsync("FriendRequest/Reject", new { FriendRequestId = lists.Int("FriendRequestsToMe.0.Id") });
        return (client, lists.Text("FriendId"));
    }
}
