/*
 * Runs free matches from the list of opponents to the prize. List deals out opponents for the day,
 * Start marks one as fought and stores the running match, and Settle ends that match, trains the
 * team and counts a win. Once enough wins are gathered, DrawPrize draws a present and starts the
 * count again. All steps share the saved FreeMatches state, and Settle works only after a Start
 * against the same opponent.
 */
namespace Korvan.LocalServer;

/// <summary>Unranked matches against a list of players of like strength, for experience and a prize at every fifth win.</summary>
internal static class FreeMatchFeature
{
    private const int ListLength = 6;
    /// <summary>
    /// More than ListLength, so that a new list can differ even when the nearest players stay the
    /// same.
    /// </summary>
    private const int CandidateCount = 8;
    private const int WinsPerPrize = 5;
    private const int BaseExp = 40;
    private const int ExpPerLevel = 5;
    private const int LoserExpDivisor = 4;

    public static void Register(GameSetup game)
    {
        game.Get("GuildBattle/FreeMatch", List);
        game.Post("GuildBattle/FreeMatch/Start", Start);
        game.Post("GuildBattle/FreeMatch/Result", Settle);
        game.Post("GuildBattle/FreeMatch/RewardReceive", DrawPrize);
    }

    private static object List(Call call)
    {
        var (player, state) = (call.Player, call.Player.State<FreeMatches>());
        var today = Calendar.DayNumber(call.Now);
        call.World.StillThere(state.Opponents);
        // Deals a new list on the first visit of a day and once every opponent was fought. An
        // empty list also counts as fought through, so it is picked again at each visit. Clearing
        // Fought lets the same players be offered once more.
        if (state.ListDay != today || state.Opponents.All(state.Fought.Contains))
        {
            (state.ListDay, state.Opponents, state.Fought) = (today, PickOpponents(player), []);
        }

        var user = player.Payload(UserPart.GuildBattlePoint | UserPart.GuildBattleTeam | UserPart.Profile);
        user["GuildBattleFreeMatchWinCountReward"] = new { Count = state.Wins };
        return new
        {
            User = user,
            Opponents = call.World.StillThere(state.Opponents)
                .ConvertAll(opponent => Describe(player, opponent, state.Fought.Contains(opponent.Id))),
            WinCountReward = call.Master.All<PrizeRow>(),
        };
    }

    /// <summary>The players from whom the opponents are drawn: those whose guild team is nearest in strength.</summary>
    public static Player[] Candidates(Player player) =>
        [.. player.World.Nearest(Measure.GuildLevelSum, player.GuildLevelSum, excluded: [player.Id]).Take(CandidateCount)];

    /// <summary>
    /// Shuffles the candidates, keeps up to six and sorts those from weakest to strongest. With
    /// fewer candidates the list is simply shorter.
    /// </summary>
    private static List<int> PickOpponents(Player player)
    {
        var nearest = Candidates(player);
        player.World.Random.Shuffle(nearest);
        return [.. nearest.Take(ListLength).OrderBy(other => other.GuildLevelSum).Select(other => other.Id)];
    }

    private static object Describe(Player player, Player opponent, bool isFought)
    {
        var card = player.OpponentCard(opponent, teamKey: "Team");
        // Marks the opponent as fought, whether that match was won, lost or never settled.
        card["Result"] = isFought ? 1 : 0;
        card["AcquirableExperience"] = ExpFor(opponent);
        return card;
    }

    /// <summary>
    /// What a win gives: an opponent with a level sum of 100 is worth 40 + 5 * 100 = 540.
    /// </summary>
    private static int ExpFor(Player opponent) => BaseExp + (ExpPerLevel * opponent.GuildLevelSum);

    private static object Start(Call call)
    {
        var (opponentId, state) = (call.Form.Int("OpponentUserId"), call.Player.State<FreeMatches>());
        var opponent = call.World.Find(opponentId);
        // The order matters: Add comes last, so only an opponent who exists and is on the list is
        // marked. It returns false for one already marked, which allows one match per opponent and
        // list.
        var isOffered = opponent is not null && state.Opponents.Contains(opponentId) && state.Fought.Add(opponentId);
        Refusal.Unless(isOffered, ErrorCode.InvalidRequest, "この相手とは対戦できません。");
        // Copies the team and fixes the experience now, so changes to either side during the match
        // don't alter its outcome. A match still running is replaced.
        state.Running = new Match(opponentId, [.. call.Player.GuildSlots], ExpFor(opponent!));
        return GuildBattleFeature.PayForMatch(call.Player);
    }

    private static object Settle(Call call)
    {
        var (player, state) = (call.Player, call.Player.State<FreeMatches>());
        var match = state.Running;
        Refusal.Unless(
            match is not null && match.OpponentId == call.Form.Int("OpponentUserId"), ErrorCode.NoSuchFreeMatch, "このバトルはすでに終了しています。");
        // Cleared at once, so that sending the same result again is refused and counts no second
        // win.
        state.Running = null;

        var isWin = GuildBattleFeature.RecordResult(call);
        state.Wins = Math.Min(WinsPerPrize, state.Wins + (isWin ? 1 : 0));
        // A loss gives a quarter, rounded down: 90 becomes 22.
        var exp = isWin ? match.Exp : match.Exp / LoserExpDivisor;
        // Each unit is trained with the full amount; it isn't shared out among the team.
        var team = GuildCards.BySlot(match.Slots, unitId => Victory.Train(player, unitId, exp, isWin));
        var user = player.Payload(UserPart.UnitsAndSkills | UserPart.UserAttribute);
        return new { User = user, BattleResult = new { Team = team, AcquireExperience = exp } };
    }

    private static object DrawPrize(Call call)
    {
        var state = call.Player.State<FreeMatches>();
        // Settle never lets Wins pass WinsPerPrize, so testing for equality is enough.
        Refusal.Unless(state.Wins == WinsPerPrize, ErrorCode.InvalidRequest, "勝利数が足りません。");
        state.Wins = 0;

        var prizes = call.Master.All<PrizeRow>();
        // The probabilities are weights and needn't add up to 100; the roll lies between 0 and
        // their sum less 1.
        var roll = call.World.Random.Next(prizes.Sum(row => row.RewardProbability));
        // Takes each weight off the roll until it falls below zero. With weights 70 and 30, a roll
        // of 69 picks the first row and 70 the second. A weight of 0 is never picked.
        var (kind, id, amount, _) = prizes.First(row => (roll -= row.RewardProbability) < 0);
        const string Comment = "フリーマッチの勝利報酬です。";
        // The prize goes to the presents, not straight to the player's belongings, so the answer
        // needs only that part.
        call.Player.SendPresent(new Reward(kind, id, amount), Comment);
        return new
        {
            User = call.Player.Payload(UserPart.Presents),
            Reward = new { RewardType = kind, RewardId = id, Amount = amount, Name = call.Master.NameOf(kind, id), Description = Comment },
        };
    }

    /// <summary>
    /// What Start hands to Settle: the opponent, the team as it stood and the experience for a win.
    /// </summary>
    private sealed record Match(int OpponentId, int[] Slots, int Exp);

    [Saved("free-matches")]
    private sealed class FreeMatches
    {
        /// <summary>
        /// Null until the first list, which therefore counts as a new day.
        /// </summary>
        public int? ListDay { get; set; }

        public List<int> Opponents { get; set; } = [];

        /// <summary>
        /// Filled when a match starts, not when it ends.
        /// </summary>
        public HashSet<int> Fought { get; set; } = [];

        /// <summary>Wins towards the next prize. They stop counting while one waits.</summary>
        public int Wins { get; set; }

        /// <summary>
        /// Null when no result is awaited. A new list leaves it alone, so a match begun before
        /// midnight can still be settled after it.
        /// </summary>
        public Match? Running { get; set; }
    }

    [Table("server/FreeMatchRewards")]
    private sealed record PrizeRow(RewardKind RewardType, int RewardId, int RewardAmount, int RewardProbability);
}
