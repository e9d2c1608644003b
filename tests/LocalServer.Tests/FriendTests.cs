/*
 * Plays the friend and profile requests of the server through test clients and checks the answers,
 * the result codes and what a later request shows of the outcome. Tests in which the friend lists
 * must hold only what the test itself puts there begin with LonePlayerAsync, which clears the
 * request that a new player is met with. The profile theories pair texts with the message
 * expected; those refused outright share AssertRefusedAsync, which also checks that nothing was
 * stored. Where time has to pass, the test sets Time.Now and then asks again.
 */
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
        Assert.Equal(ErrorCode.AlreadyAsked, await asker.CodeOfAsync("FriendRequest", new { FriendId = otherId }));
        // The id is real, but the request waits for the other player: the asker gets the code for
        // a request that is not there instead of approving it alone.
        var ownRequest = new { FriendRequestId = sent.Int("FriendRequests.0.Id") };
        Assert.Equal(ErrorCode.NoSuchRequest, await asker.CodeOfAsync("FriendRequest/Approve", ownRequest));

        // SendAsync gives the whole answer, whose badge lies beside Data, so paths here start with
        // "Data."; those read from GetAsync and PostAsync start inside it.
        var waiting = await other.SendAsync("FriendRequest");
        Assert.True(waiting.Bool("Badge.IsShowFriendBadge"));
        var request = new { FriendRequestId = waiting.Int("Data.FriendRequestsToMe.0.Id") };
        var approved = await other.SendAsync("FriendRequest/Approve", request);
        // The badge goes out because this was the only request waiting. With the first day's
        // request still open, it could not show that approving clears it.
        Assert.False(approved.Bool("Badge.IsShowFriendBadge"));
        Assert.True((await asker.GetAsync("FriendRequest")).Bool("Friends.0.IsFriend"));
        Assert.Equal(ErrorCode.AlreadyFriends, await asker.CodeOfAsync("FriendRequest", new { FriendId = otherId }));

        // One side's removal ends the friendship for both: the other's list is empty, and a second
        // removal finds no friend to remove.
        await asker.PostAsync("Friend/Remove", new { FriendId = otherId });
        Assert.Empty((await other.GetAsync("FriendRequest")).List("Friends"));
        Assert.Equal(ErrorCode.NotFriends, await asker.CodeOfAsync("Friend/Remove", new { FriendId = otherId }));
    }

    [Theory]
    [InlineData("Cancel")]
    [InlineData("Reject")]
    public async Task AnEndedRequestLeavesBothLists(string action)
    {
        var (asker, _) = await LonePlayerAsync();
        var (other, otherId) = await LonePlayerAsync();
        await asker.PostAsync("FriendRequest", new { FriendId = otherId });

        // The asker cancels and the one asked rejects, so each takes the request's id from the
        // list on their own side.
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
        // The queue hands out a different stranger for each request, and what is left in it at the
        // end is the count of those never befriended.
        var strangers = new Queue<Answer>((await client.GetAsync("Friend/RecommendUsers?SearchCount=50")).List("RecommendUsers"));
        foreach (var friends in (int[])[10, 20])
        {
            for (var i = 0; i < 10; i++)
            {
                await client.PostAsync("FriendRequest", new { FriendId = strangers.Dequeue().Text("FriendId") });
            }

            // Peek leaves the refused stranger at the head, to be the first one asked in the next
            // round. Ten requests are open here, so the eleventh is refused.
            var oneMore = new { FriendId = strangers.Peek().Text("FriendId") };
            Assert.Equal(ErrorCode.TooManyRequests, await client.CodeOfAsync("FriendRequest", oneMore));
            // Within this minute all ten have accepted, which empties the open requests for the
            // next round and brings the friends to 10, then to 20.
            Time.Now = Time.Now.AddMinutes(1);
            Assert.Equal(friends, (await client.GetAsync("FriendRequest")).List("Friends").Count);
        }

        // No request is open any more, so this refusal comes from the 20 friends and not from the
        // limit of ten requests.
        var last = new { FriendId = strangers.Peek().Text("FriendId") };
        Assert.Equal(ErrorCode.TooManyFriends, await client.CodeOfAsync("FriendRequest", last));
        // Friends are no longer recommended: if 24 came at first, 4 are left after 20 were
        // befriended.
        Assert.Equal(strangers.Count, (await client.GetAsync("Friend/RecommendUsers?SearchCount=50")).List("RecommendUsers").Count);
    }

    [Fact]
    public async Task OneSimulatedPlayerAsksEachDay()
    {
        // The first day's request must stay here, so this is not a LonePlayerAsync. Unanswered, it
        // is still listed on the second day, which makes two.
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
        // A wide space alone, a line break inside the name, and eleven letters where ten are the
        // most.
        foreach (var nickname in (string[])["　", "改\n行", "あいうえおかきくけこさ"])
        {
            Assert.Equal(ErrorCode.InvalidRequest, await owner.CodeOfAsync("User/Profile", new { Nickname = nickname, Comment = "やあ" }));
        }

        // The comment is still the first one, so the refused edits in between stored nothing, not
        // even their valid comment.
        var profile = await visitor.GetAsync($"User/Profile?FriendId={ownerId}");
        Assert.Equal("こんにちは", profile.Text("User.Profile.Comment"));
        // A client logs in to an account by its uuid, so no other player may be shown it.
        Assert.DoesNotContain(owner.Uuid, profile.ToString());
        Assert.Equal("<b>\"{0}&", (await visitor.GetAsync($"Friend/Search?FriendId={ownerId}")).Text("TargetUser.Nickname"));
        // A search that finds nobody is answered with an empty friend id, not with an error code.
        Assert.Equal("", (await visitor.GetAsync("Friend/Search?FriendId=1")).Text("TargetUser.FriendId"));
    }

    /// <summary>
    /// One such character is enough for a refusal, even between letters that show. A text made of
    /// nothing else gets this message too, not the one about lacking a visible letter, so this rule
    /// is the first of the two to answer.
    /// </summary>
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
    [InlineData("\u3164\u3164", "よろしく", "ニックネーム")]
    [InlineData("\u115F\u1160", "よろしく", "ニックネーム")]
    [InlineData("ほ\uFFA0し", "よろしく", "ニックネーム")]
    [InlineData("\u17B4", "よろしく", "ニックネーム")]
    [InlineData("ほ\u034Fし", "よろしく", "ニックネーム")]
    [InlineData("ほ\u2028し", "よろしく", "ニックネーム")]
    [InlineData("ほ\uE000", "よろしく", "ニックネーム")]
    [InlineData("ほし", "\u3164", "コメント")]
    [InlineData("ほし", "よろ\rしく", "コメント")]
    public async Task A_profile_refuses_letters_that_show_nothing_or_turn_the_text_round(string nickname, string comment, string what) =>
        await AssertRefusedAsync(nickname, comment, $"{what}に使えない文字が含まれています。");

    /// <summary>
    /// These characters are not forbidden, but do not count as visible: blanks, and marks with no
    /// letter to sit on. An empty nickname fails on its length instead. The long comment has 41
    /// letters, one too many, and the one before the blank ones has three lines.
    /// </summary>
    [Theory]
    [InlineData("\u2800\u2800", "よろしく", "ニックネームには見える文字を1文字以上入れてください。")]
    [InlineData("\u0301\u0308", "よろしく", "ニックネームには見える文字を1文字以上入れてください。")]
    [InlineData("\u3099 \u309A", "よろしく", "ニックネームには見える文字を1文字以上入れてください。")]
    [InlineData("\uFE0F", "よろしく", "ニックネームには見える文字を1文字以上入れてください。")]
    [InlineData("\u20DD", "よろしく", "ニックネームには見える文字を1文字以上入れてください。")]
    [InlineData("\uFFFC", "よろしく", "ニックネームには見える文字を1文字以上入れてください。")]
    [InlineData("\U0001D159\u3000\U0001D159", "よろしく", "ニックネームには見える文字を1文字以上入れてください。")]
    [InlineData("\u3000\u00A0\u2003", "よろしく", "ニックネームには見える文字を1文字以上入れてください。")]
    [InlineData("", "よろしく", "ニックネームは1〜10文字で入力してください。")]
    [InlineData("ほし", "よろしく\nね\n!", "コメントは2行以内で入力してください。")]
    [InlineData("ほし", "\u2800\n\u0301", "コメントには見える文字を1文字以上入れてください。")]
    [InlineData("ほし", "\uFFFC\n\U0001D159", "コメントには見える文字を1文字以上入れてください。")]
    [InlineData("ほし", "あいうえおかきくけこさしすせそたちつてとなにぬねのはひふへほまみむめもやゆよらりる", "コメントは40文字以内で入力してください。")]
    public async Task A_profile_needs_a_letter_that_shows_in_a_nickname_and_in_a_comment_that_is_not_empty(
        string nickname, string comment, string message) =>
        await AssertRefusedAsync(nickname, comment, message);

    /// <summary>
    /// Spaces at the ends are cut off and those between letters kept, so a comment of blanks alone
    /// becomes empty, which is allowed. A letter and its combining mark come back as the same two
    /// characters, not merged into one.
    /// </summary>
    [Theory]
    [InlineData(" ほ し ", "", "ほ し", "")]
    [InlineData("e\u0301", "\u3000 \n", "e\u0301", "")]
    [InlineData("か\u3099☺\uFE0F", "よろしく\nね", "か\u3099☺\uFE0F", "よろしく\nね")]
    [InlineData("ほ\u2800し", "。", "ほ\u2800し", "。")]
    public async Task A_profile_takes_marks_on_letters_spaces_between_them_and_an_empty_comment(
        string nickname, string comment, string keptNickname, string keptComment)
    {
        var player = await NewPlayerAsync();

        var answer = await player.PostAsync("User/Profile", new { Nickname = nickname, Comment = comment });

        var profile = answer["User.Profile"];
        Assert.Equal((keptNickname, keptComment), (profile.Text("Nickname"), profile.Text("Comment")));
    }

    // Texts kept from before a rule that they break: the player changes the other text, and both are sent as the window leaves them.
    [Theory]
    [InlineData("ほし", "一行目\n二行目\n三行目", "コメントは2行以内で入力してください。")]
    [InlineData("ほし", "あいうえおかきくけこさしすせそたちつてとなにぬねのはひふへほまみむめもやゆよらりるれろ", "コメントは40文字以内で入力してください。")]
    [InlineData("ほし", "よろ\u200Bしく", "コメントに使えない文字が含まれています。")]
    [InlineData("ほしのひかりのまたたくよる", "よろしく", "ニックネームは1〜10文字で入力してください。")]
    public async Task A_text_kept_from_looser_rules_stays_as_it_is_but_a_change_to_it_meets_todays(
        string nickname, string comment, string message)
    {
        // The texts are set on the player directly, past the checks of User/Profile, which would
        // refuse one of them.
        var player = await NewPlayerAsync(player => (player.Profile.Nickname, player.Profile.Comment) = (nickname, comment));
        // The expected message names the text that breaks a rule, and so tells which one to send
        // unchanged.
        var isNicknameKept = message.StartsWith("ニックネーム", StringComparison.Ordinal);
        var edited = isNicknameKept ? new { Nickname = nickname, Comment = "こんにちは" } : new { Nickname = "あたらしい", Comment = comment };

        var profile = (await player.PostAsync("User/Profile", edited))["User.Profile"];
        Assert.Equal((edited.Nickname, edited.Comment), (profile.Text("Nickname"), profile.Text("Comment")));

        // One added letter makes it a changed text, which is then held to the rules: the nickname
        // of 13 letters, accepted as it was, is refused with 14.
        var changed = isNicknameKept ? edited with { Nickname = nickname + "ね" } : edited with { Comment = comment + "ね" };
        var refusal = await player.SendAsync("User/Profile", changed);
        Assert.Equal((ErrorCode.InvalidRequest, message), (refusal.Code, refusal.Text("Message")));
        // The profile is as the accepted request left it.
        profile = (await player.UserAsync())["Profile"];
        Assert.Equal((edited.Nickname, edited.Comment), (profile.Text("Nickname"), profile.Text("Comment")));
    }

    private async Task AssertRefusedAsync(string nickname, string comment, string message)
    {
        var player = await NewPlayerAsync();

        // Both texts are sent, though only one is at fault. The check below expects a new player's
        // nickname and comment, so the valid one must not be stored either.
        var refusal = await player.SendAsync("User/Profile", new { Nickname = nickname, Comment = comment });

        Assert.Equal((ErrorCode.InvalidRequest, message), (refusal.Code, refusal.Text("Message")));
        var profile = (await player.UserAsync())["Profile"];
        Assert.Equal(("名無しの冒険者", "よろしくお願いします。"), (profile.Text("Nickname"), profile.Text("Comment")));
    }

    /// <summary>A player who has turned down the first day's request, and their friend id.</summary>
    private async Task<(TestClient Client, string FriendId)> LonePlayerAsync()
    {
        var client = await NewPlayerAsync();
        var lists = await client.GetAsync("FriendRequest");
        // Left open, this request could stand at index 0 of FriendRequestsToMe, where tests look
        // for their own, and would keep that list from being empty.
        await client.PostAsync("FriendRequest/Reject", new { FriendRequestId = lists.Int("FriendRequestsToMe.0.Id") });
        return (client, lists.Text("FriendId"));
    }
}
