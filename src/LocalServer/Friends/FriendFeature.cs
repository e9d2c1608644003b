namespace Korvan.LocalServer;

/// <summary>The friend lists and the actions on them, the search by friend id and the recommendations.</summary>
internal static class FriendFeature
{
    // What the friend screen asks for, and the most given. The answer is kept for a re-send, and 50 cards of the longest names and comments take 44 KB.
    private const int MostRecommendations = 50;

    /// <summary>The player whom the request's "FriendId" names.</summary>
    public static Player NamedPlayer(this Call call) =>
        call.World.FindByFriendId(call.Form.Text("FriendId")) ?? throw new Refusal(ErrorCode.NoSuchPlayer, "プレイヤーが見つかりませんでした。");

    public static void Register(GameSetup game)
    {
        game.Get("FriendRequest", call => Lists(call.Player));
        game.Get("Friend/Search", Search);
        game.Get("Friend/RecommendUsers", Recommend);
        game.Post("FriendRequest", ThenLists(call => call.Player.Ask(call.NamedPlayer())));
        game.Post("FriendRequest/Cancel", ThenLists(call => IfThere(OtherParty(call), call.Player.Withdraw)));
        game.Post("FriendRequest/Reject", ThenLists(call => IfThere(OtherParty(call), asker => asker.Withdraw(call.Player))));
        game.Post("FriendRequest/Approve", ThenLists(call => call.Player.Approve(
            OtherParty(call) ?? throw new Refusal(ErrorCode.NoSuchRequest, "申請が見つかりませんでした。"))));
        game.Post("Friend/Remove", ThenLists(call => IfThere(call.World.FindByFriendId(call.Form.Text("FriendId")), call.Player.Unfriend)));
        game.Flag(EnvelopeFlag.FriendBadge, player => player.FriendBook.AskedBy.Any(id => player.World.Find(id) is not null));
    }

    // Two players have at most one request between them, so the other one's id serves as the request's. Null for a player who is gone.
    private static Player? OtherParty(Call call) => call.World.Find(call.Form.Int("FriendRequestId"));

    // Ending a tie with a player who is gone, whose id the lists forget, leaves nothing to do.
    private static void IfThere(Player? other, Action<Player> end)
    {
        if (other is not null)
        {
            end(other);
        }
    }

    private static Func<Call, object> ThenLists(Action<Call> act) => call =>
    {
        act(call);
        return Lists(call.Player);
    };

    private static object Lists(Player player)
    {
        var book = player.FriendBook;
        return new
        {
            Friends = Cards(book.Friends),
            FriendRequests = Cards(book.Asked),
            FriendRequestsToMe = Cards(book.AskedBy),
            player.FriendId,
        };

        List<object> Cards(HashSet<int> ids) => player.World.StillThere(ids).ConvertAll(player.CardOf);
    }

    private static object Search(Call call) => new
    {
        TargetUser = call.World.FindByFriendId(call.Form.Text("FriendId")) is { } found && found != call.Player
            ? call.Player.CardOf(found)
            : new { FriendId = "" },
    };

    /// <summary>The players who could take a request from <paramref name="player"/>, those closest in strength first.</summary>
    public static IEnumerable<Player> Recommended(Player player)
    {
        var book = player.FriendBook;
        return player.World
            .Nearest(
                Measure.UnitLevelSum, player.Units.LevelSum, excluded: [player.Id, .. book.Friends, .. book.Asked, .. book.AskedBy],
                room: player.Master.RoomForRequest())
            .Where(other => other.IsOpenTo(player));
    }

    private static object Recommend(Call call) => new
    {
        RecommendUsers = Recommended(call.Player)
            .Take(Math.Min(call.Form.Int("SearchCount", 1), MostRecommendations))
            .Select(other => call.Player.CardOf(other))
            .ToList(),
    };
}
