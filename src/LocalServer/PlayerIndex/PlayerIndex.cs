namespace Korvan.LocalServer;

/// <summary>
/// Keeps the store's copy of what players are matched by up to date with their documents, and finds the players nearest to a value
/// through it, so that a list of other players reads only the players that it shows.
/// </summary>
internal static class PlayerIndex
{
    private const int FirstPage = 16;

    extension(Player player)
    {
        /// <summary>What other players' lists choose this player by, read from the documents.</summary>
        public PlayerMeasures Measures => new(
            player.Units.Find(player.Profile.SupportUnitId)?.Level,
            player.Units.LevelSum,
            player.GuildLevelSum,
            player.FriendBook.Friends.Count,
            player.FriendBook.AskedBy.Count);
    }

    extension(World world)
    {
        /// <summary>
        /// The players other than <paramref name="excluded"/>, nearest to <paramref name="value"/> in <paramref name="measure"/> first
        /// and, of two as near, the older account first; with <paramref name="room"/>, only those under its limits. Read page by page
        /// as the caller goes on, after this transaction's own changes are saved, so that the index holds them too.
        /// </summary>
        public IEnumerable<Player> Nearest(Measure measure, int value, IReadOnlyCollection<int> excluded, RoomForRequest? room = null)
        {
            world.Save();
            using var above = Side(isAbove: true).GetEnumerator();
            using var below = Side(isAbove: false).GetEnumerator();
            var (hasAbove, hasBelow) = (above.MoveNext(), below.MoveNext());
            while (hasAbove || hasBelow)
            {
                if (hasAbove && (!hasBelow || IsNearer(above.Current, below.Current)))
                {
                    yield return world.Track(above.Current.Account);
                    hasAbove = above.MoveNext();
                }
                else
                {
                    yield return world.Track(below.Current.Account);
                    hasBelow = below.MoveNext();
                }
            }

            bool IsNearer((AccountRow Account, int Value) up, (AccountRow Account, int Value) down) =>
                (up.Value - value, up.Account.Id).CompareTo((value - down.Value, down.Account.Id)) < 0;

            IEnumerable<(AccountRow Account, int Value)> Side(bool isAbove)
            {
                for (var (skip, take) = (0, FirstPage); ; (skip, take) = (skip + take, take * 2))
                {
                    var page = world.Store.Nearest(measure, value, isAbove, excluded, room, skip, take);
                    foreach (var row in page)
                    {
                        yield return row;
                    }

                    if (page.Count < take)
                    {
                        yield break;
                    }
                }
            }
        }
    }

    public static void Register(GameSetup game) =>
        game.OnWorld<ServerStarted>((world, _) => Keep(world, world.Store.UnmeasuredAccounts().Select(account => account.Id)));

    /// <summary>Brings the copies of these players' measures and orbs in line with their documents.</summary>
    public static void Keep(World world, IEnumerable<int> owners)
    {
        foreach (var player in owners.Select(world.Find).OfType<Player>())
        {
            // A simulated player's orbs follow from their strength, whatever a document says.
            var orbs = player.IsSimulated
                ? new Dictionary<int, int>()
                : player.State<RankMatches>().Entries.ToDictionary(entry => entry.Key, entry => entry.Value.Orbs);
            world.Store.WriteMeasures(player.Id, player.Measures, orbs);
        }
    }
}
