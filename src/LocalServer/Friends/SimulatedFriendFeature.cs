namespace Korvan.LocalServer;

/// <summary>Makes the simulated players answer a request after a little while, and has one of them send a request each day.</summary>
internal static class SimulatedFriendFeature
{
    private const int MostRequestsWaiting = 3;

    private static readonly TimeSpan AnswerDelay = TimeSpan.FromSeconds(30);

    public static void Register(GameSetup game)
    {
        game.On<FriendAsked>((player, asked) => NoteRequest(player, asked.Other));
        game.On<RequestBegan>((player, _) => AnswerRequests(player, sentBy: player.Now - AnswerDelay));
        game.On<LoggedIn>((player, login) =>
        {
            // Whatever the clock says, since a test date stands still.
            AnswerRequests(player, sentBy: DateTime.MaxValue);
            if (login.IsFirstToday)
            {
                SendRequest(player);
            }
        });
    }

    private static void NoteRequest(Player player, Player other)
    {
        if (other.IsSimulated)
        {
            player.State<Acquaintances>().AskedAt[other.Id] = player.Now;
        }
    }

    private static void AnswerRequests(Player player, DateTime sentBy)
    {
        var askedAt = player.State<Acquaintances>().AskedAt;
        foreach (var id in askedAt.Keys.Where(id => askedAt[id] <= sentBy).ToList())
        {
            askedAt.Remove(id);
            if (player.World.Find(id) is { } other && player.HasAsked(other))
            {
                Answer(other, player);
            }
        }
    }

    private static void Answer(Player simulated, Player asker)
    {
        simulated.ForgetThoseGone();
        asker.ForgetThoseGone();
        if (simulated.HasRoomForFriend && asker.HasRoomForFriend)
        {
            simulated.Approve(asker);
        }
        else
        {
            asker.Withdraw(simulated);
        }
    }

    private static void SendRequest(Player player)
    {
        // Requests from players who went would otherwise count among those waiting.
        player.ForgetThoseGone();
        var earlier = player.State<Acquaintances>().Askers;
        var asker = player.World.SimulatedPlayers().Where(other => !earlier.Contains(other.Id) && other.CanAsk(player))
            .MinBy(other => Math.Abs(other.Units.LevelSum - player.Units.LevelSum));
        if (asker is not null && player.FriendBook.AskedBy.Count < MostRequestsWaiting)
        {
            earlier.Add(asker.Id);
            asker.Ask(player);
        }
    }

    [Saved("acquaintances")]
    private sealed class Acquaintances
    {
        /// <summary>When the player asked each simulated player who has yet to answer.</summary>
        public Dictionary<int, DateTime> AskedAt { get; init; } = [];

        /// <summary>The simulated players who have asked once, and so take no for an answer.</summary>
        public HashSet<int> Askers { get; init; } = [];
    }
}
