namespace Korvan.LocalServer;

/// <summary>What one player is chosen by when others are matched with them, as <see cref="PlayerIndex"/> keeps it.</summary>
internal sealed record PlayerMeasures(int? SupportLevel, int UnitLevelSum, int GuildLevelSum, int Friends, int AskedBy);

/// <summary>A column of <see cref="PlayerMeasures"/> by which the nearest players are found.</summary>
internal enum Measure
{
    SupportLevel,
    UnitLevelSum,
    GuildLevelSum,
}

/// <summary>Limits that a player must be under to take one more friend request.</summary>
internal sealed record RoomForRequest(int MostFriends, int MostAskedBy);

/// <summary>A real player's orbs in one season, as the ranking orders them.</summary>
internal sealed record RankedRow(AccountRow Account, int Orbs);

/// <summary>The copies of players' measures and orbs that lists of other players are picked from, so that none reads every account.</summary>
internal sealed partial class Store
{
    // Each measure has an index in both directions, since the nearest players below a value are wanted highest first and, of two
    // alike, older first. The rows are kept by PlayerIndex whenever a document of the player is written.
    private const string PlayerTables = $"""
        CREATE INDEX IF NOT EXISTS accounts_simulated ON accounts (id) WHERE simulated;
        CREATE TABLE IF NOT EXISTS player_measures (
            id INTEGER PRIMARY KEY REFERENCES accounts (id), support_level INTEGER CHECK (support_level {Int32Range}),
            unit_level_sum INTEGER NOT NULL CHECK (unit_level_sum {Int32Range}),
            guild_level_sum INTEGER NOT NULL CHECK (guild_level_sum {Int32Range}),
            friends INTEGER NOT NULL CHECK (friends {CountRange}), asked_by INTEGER NOT NULL CHECK (asked_by {CountRange})) STRICT;
        CREATE INDEX IF NOT EXISTS player_measures_support_up ON player_measures (support_level);
        CREATE INDEX IF NOT EXISTS player_measures_support_down ON player_measures (support_level DESC);
        CREATE INDEX IF NOT EXISTS player_measures_units_up ON player_measures (unit_level_sum);
        CREATE INDEX IF NOT EXISTS player_measures_units_down ON player_measures (unit_level_sum DESC);
        CREATE INDEX IF NOT EXISTS player_measures_guild_up ON player_measures (guild_level_sum);
        CREATE INDEX IF NOT EXISTS player_measures_guild_down ON player_measures (guild_level_sum DESC);
        CREATE TABLE IF NOT EXISTS rank_orbs (
            season INTEGER NOT NULL CHECK (season {Int32Range}), player INTEGER NOT NULL REFERENCES accounts (id),
            orbs INTEGER NOT NULL CHECK (orbs {Int32Range}), PRIMARY KEY (season, player)) STRICT, WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS rank_orbs_ranking ON rank_orbs (season, orbs DESC, player);
        CREATE INDEX IF NOT EXISTS rank_orbs_player ON rank_orbs (player);
        """;

    private static readonly Dictionary<Measure, string> Columns = new()
    {
        [Measure.SupportLevel] = "support_level",
        [Measure.UnitLevelSum] = "unit_level_sum",
        [Measure.GuildLevelSum] = "guild_level_sum",
    };

    private readonly HashSet<int> _written = [];

    /// <summary>Account rows, documents and index rows read through this store, for tests that bound what a request reads.</summary>
    public int RowsRead { get; private set; }

    /// <summary>Documents written through this store, for tests that bound what a request writes.</summary>
    public int DocumentsWritten { get; private set; }

    /// <summary>The owners of the documents written since the last call, which clears them.</summary>
    public List<int> TakeWrittenOwners()
    {
        var owners = _written.Order().ToList();
        _written.Clear();
        return owners;
    }

    public int CountAccounts() => (int)(long)Scalar("SELECT COUNT(*) FROM accounts")!;

    public List<AccountRow> SimulatedAccounts() => Accounts("WHERE simulated ORDER BY id");

    public List<AccountRow> DeviceAccounts() => Accounts("WHERE NOT simulated ORDER BY id");

    /// <summary>
    /// How many players on devices, without a test date, have a latest time counted after <paramref name="time"/>, and the latest of
    /// them: the time of their "clock" document, else their last login, as <see cref="PlayerClock.LatestCounted"/> reads it. One query
    /// reads it at the start, where reading every player's documents would take a fifth of a second among two thousand.
    /// </summary>
    public (int Players, DateTime? Latest) CountedAfter(DateTime time)
    {
        using var command = Command(
            """
            SELECT count(*), max(latest) FROM (
                SELECT coalesce(json_extract(clock.json, '$.Latest'), json_extract(account.json, '$.LastLoginAt')) AS latest
                FROM accounts
                    CROSS JOIN documents AS account ON account.owner = accounts.id AND account.key = 'account'
                    LEFT JOIN documents AS clock ON clock.owner = accounts.id AND clock.key = 'clock'
                WHERE NOT accounts.simulated AND json_extract(account.json, '$.FakeTime') IS NULL)
            WHERE latest > $0
            """,
            [Calendar.Format(time)]);
        using var reader = command.ExecuteReader();
        reader.Read();

        // CROSS JOIN keeps SQLite to the accounts' documents by key, where it would rather scan them all. The dates are the
        // calendar's texts, which sort as the times do.
        return (reader.GetInt32(0), reader.IsDBNull(1) || !Calendar.TryParse(reader.GetString(1), out var latest) ? null : latest);
    }

    /// <summary>Accounts that have no measures yet, as in a database from before they were kept.</summary>
    public List<AccountRow> UnmeasuredAccounts() => Accounts("WHERE id NOT IN (SELECT id FROM player_measures) ORDER BY id");

    /// <summary>Keeps a player's measures and orbs by season; rows that are already so are not written.</summary>
    public void WriteMeasures(int id, PlayerMeasures measures, IReadOnlyDictionary<int, int> orbsBySeason)
    {
        var (support, units, guild, friends, askedBy) = measures;
        Execute("""
            INSERT INTO player_measures VALUES ($0, $1, $2, $3, $4, $5)
            ON CONFLICT (id) DO UPDATE SET support_level = $1, unit_level_sum = $2, guild_level_sum = $3, friends = $4, asked_by = $5
            WHERE (support_level, unit_level_sum, guild_level_sum, friends, asked_by) IS NOT ($1, $2, $3, $4, $5)
            """, id, support, units, guild, friends, askedBy);

        var seasons = System.Text.Json.JsonSerializer.Serialize(orbsBySeason.Keys);
        Execute("DELETE FROM rank_orbs WHERE player = $0 AND season NOT IN (SELECT value FROM json_each($1))", id, seasons);
        foreach (var (season, orbs) in orbsBySeason)
        {
            Execute("""
                INSERT INTO rank_orbs VALUES ($0, $1, $2) ON CONFLICT (season, player) DO UPDATE SET orbs = $2 WHERE orbs <> $2
                """, season, id, orbs);
        }
    }

    /// <summary>
    /// One page of the accounts on one side of <paramref name="value"/>, nearest first and, of two as near, older first: those at or
    /// above it, or those below. A player without the measure is on neither side.
    /// </summary>
    public List<(AccountRow Account, int Value)> Nearest(
        Measure measure, int value, bool above, IReadOnlyCollection<int> excluded, RoomForRequest? room, int skip, int take)
    {
        var column = Columns[measure];
        var (side, order) = above ? (">=", "") : ("<", " DESC");
        var roomClause = room is null ? "" : "AND m.friends < $3 AND m.asked_by < $4";
        using var command = Command(
            $"""
            SELECT a.id, a.uuid, a.friend_id, a.simulated, m.{column} FROM player_measures AS m JOIN accounts AS a ON a.id = m.id
            WHERE m.{column} {side} $0 AND m.id NOT IN (SELECT value FROM json_each($1)) {roomClause}
            ORDER BY m.{column}{order}, m.id LIMIT $5 OFFSET $2
            """,
            [value, System.Text.Json.JsonSerializer.Serialize(excluded), skip, room?.MostFriends, room?.MostAskedBy, take]);
        using var reader = command.ExecuteReader();
        List<(AccountRow, int)> rows = [];
        while (reader.Read())
        {
            RowsRead++;
            rows.Add((ReadAccount(reader), reader.GetInt32(4)));
        }

        return rows;
    }

    /// <summary>The guild level sums of the simulated players, by id.</summary>
    public Dictionary<int, int> SimulatedGuildLevelSums()
    {
        using var command = Command(
            "SELECT m.id, m.guild_level_sum FROM accounts AS a JOIN player_measures AS m ON m.id = a.id WHERE a.simulated", []);
        using var reader = command.ExecuteReader();
        Dictionary<int, int> sums = [];
        while (reader.Read())
        {
            RowsRead++;
            sums[reader.GetInt32(0)] = reader.GetInt32(1);
        }

        return sums;
    }

    public int CountRanked(int season) => (int)(long)Scalar("SELECT COUNT(*) FROM rank_orbs WHERE season = $0", season)!;

    /// <summary>The real players with more orbs than <paramref name="orbs"/>, up to <paramref name="most"/>.</summary>
    public int CountRankedAbove(int season, int orbs, int most = int.MaxValue) =>
        (int)(long)Scalar("SELECT COUNT(*) FROM rank_orbs WHERE season = $0 AND orbs > $1 AND orbs <= $2", season, orbs, most)!;

    /// <summary>The real players with as many orbs as <paramref name="orbs"/> whose accounts are older than <paramref name="player"/>'s.</summary>
    public int CountRankedAlike(int season, int orbs, int player) =>
        (int)(long)Scalar("SELECT COUNT(*) FROM rank_orbs WHERE season = $0 AND orbs = $1 AND player < $2", season, orbs, player)!;

    /// <summary>Real players in the ranking's order, most orbs and then oldest first, from the <paramref name="skip"/>th on.</summary>
    public List<RankedRow> Ranked(int season, int skip, int take) => RankedRows(
        """
        SELECT a.id, a.uuid, a.friend_id, a.simulated, r.orbs
        FROM (SELECT player, orbs FROM rank_orbs WHERE season = $0 ORDER BY orbs DESC, player LIMIT $2 OFFSET $1) AS r
        JOIN accounts AS a ON a.id = r.player ORDER BY r.orbs DESC, r.player
        """,
        season, skip, take);

    private List<RankedRow> RankedRows(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        List<RankedRow> rows = [];
        while (reader.Read())
        {
            RowsRead++;
            rows.Add(new RankedRow(ReadAccount(reader), reader.GetInt32(4)));
        }

        return rows;
    }

    private static AccountRow ReadAccount(Microsoft.Data.Sqlite.SqliteDataReader reader) =>
        new(reader.GetInt32(0), reader.GetValue(1) as string, reader.GetString(2), reader.GetBoolean(3));

    private void NoteWritten(int owner) => _written.Add(owner);
}
