using System.Text.RegularExpressions;
using CsCheck;

namespace Korvan.LocalServer.Tests;

/// <summary>Players whose accounts an operator deleted by hand, with everything of theirs, while others still name them.</summary>
public sealed class GonePlayerTests : ServerTest
{
    private enum Tie
    {
        None,
        Friends,
        Asks,
        IsAsked,
    }

    [Fact]
    public async Task ThoseWhoKnewAPlayerWhoIsGoneGoOnWithoutThem()
    {
        var asker = await NewPlayerAsync();
        var friendOfAsker = await NewPlayerAsync();
        var friendOfGone = await NewPlayerAsync();
        var askedByGone = await NewPlayerAsync();
        var gone = await NewPlayerAsync();
        await Server.Game.RunAsync(world =>
        {
            var (a, f, h, b, g) = (Of(asker), Of(friendOfAsker), Of(friendOfGone), Of(askedByGone), Of(gone));
            Alone(world, a, f, h, b, g);
            Bind(a, f, areFriends: true);
            Bind(a, g, areFriends: false);
            Bind(g, h, areFriends: true);
            Bind(g, b, areFriends: false);

            Player Of(TestClient client) => world.Find(int.Parse(client.UserId))!;
        });
        TestClient[] left = [asker, friendOfAsker, friendOfGone, askedByGone];
        foreach (var client in left)
        {
            await client.GetAsync("GuildBattle/FreeMatch");
        }

        var goneId = int.Parse(gone.UserId);
        await RestartAsync(whileStopped: () => DeleteWhole(goneId));

        foreach (var client in left)
        {
            foreach (var list in (string[])["FriendRequest", "Friend/RecommendUsers?SearchCount=50", "GuildBattle/FreeMatch"])
            {
                Assert.DoesNotMatch(Naming(goneId), (await client.GetAsync(list)).ToString());
            }
        }

        var goneFriendId = FriendIds.Of(goneId);
        Assert.Empty((await friendOfGone.PostAsync("Friend/Remove", new { FriendId = goneFriendId })).List("Friends"));
        Assert.Empty((await asker.PostAsync("FriendRequest/Cancel", new { FriendRequestId = goneId })).List("FriendRequests"));
        var rejected = await askedByGone.SendAsync("FriendRequest/Reject", new { FriendRequestId = goneId });
        Assert.Equal(200, rejected.Code);
        Assert.False(rejected.Bool("Badge.IsShowFriendBadge"));
        Assert.Equal(FriendError.NoSuchPlayer, await asker.CodeOfAsync("FriendRequest", new { FriendId = goneFriendId }));
    }

    // Without the request that a simulated player sends each new player, so that the badge tells of those that a test makes.
    private static void Alone(World world, params Player[] players)
    {
        foreach (var player in players)
        {
            foreach (var asker in player.FriendBook.AskedBy.ToList())
            {
                world.Find(asker)!.Withdraw(player);
            }
        }
    }

    private static Regex Naming(int id) => new($@"\b({id}|{FriendIds.Of(id)})\b");

    // Both books record each tie, as the server makes them.
    private static void Bind(Player one, Player other, bool areFriends)
    {
        if (areFriends)
        {
            one.FriendBook.Friends.Add(other.Id);
            other.FriendBook.Friends.Add(one.Id);
        }
        else
        {
            one.FriendBook.Asked.Add(other.Id);
            other.FriendBook.AskedBy.Add(one.Id);
        }
    }

    /// <summary>Deletes the account and every row of it, as an operator would with the sqlite3 tool.</summary>
    private void DeleteWhole(int id) => ExecuteOnDatabase(
        """
        DELETE FROM documents WHERE owner = $0; DELETE FROM last_answers WHERE player = $0; DELETE FROM guild_reports WHERE player = $0;
        DELETE FROM player_measures WHERE id = $0; DELETE FROM rank_orbs WHERE player = $0; DELETE FROM accounts WHERE id = $0;
        """,
        id);
}
