/*
 * Runs the seasonal rank match from joining to settlement. Start joins the running season and
 * stores the opponent and the stake as Running in the player's RankMatches; Settle accepts a
 * result only for that bout, clears it and moves the orbs. Standings are not kept here: a Ranking
 * is built for each answer that needs one and holds the viewer's place as of that moment.
 * RankRewards sends the presents, while Overview has it close ended seasons and reports the
 * presents not yet announced.
 */
namespace Korvan.LocalServer;

/// <summary>The seasonal matches, in which a win brings orbs, a loss costs some, and the orbs decide the ranking.</summary>
internal static class RankMatchFeature
{
    /// <summary>
    /// Ranking.Simulate also derives simulated players' wins from these two: 90 orbs with 2 losses
    /// give (90 + 6 + 9) / 10 = 10 wins.
    /// </summary>
    public const int OrbsWon = 10;
    public const int OrbsLost = 3;

    private const int UpsetBonus = 5;
    private const int RivalCount = 5;
    private const int RankingLength = 100;

    public static void Register(GameSetup game)
    {
        game.Get("GuildBattle/RankMatch", Overview);
        game.Get("GuildBattle/RankMatch/Ranking", ListRanking);
        game.Post("GuildBattle/RankMatch/Join", Join);
        game.Post("GuildBattle/RankMatch/Start", Start);
        game.Post("GuildBattle/RankMatch/Result", Settle);
        game.Provide(UserPart.GuildBattleRankMatchOrbs, DescribeOrbs);
        game.Flag(EnvelopeFlag.RankMatchBadge, HasNews);
        game.Debug("RankMatchSetScore", "ランクマッチのオーブ数を設定", ["TargetUserId", "RankMatchId", "Score"], SetScore);
        game.Debug("RankMatchResetRewards", "ランクマッチの報酬を未受け取りに戻す", ["RankMatchId"], ResetRewards);
    }

    /// <summary>
    /// LastSeenSeasonId starts at 0, so season 1 already lights the badge. With no season running
    /// the comparison is with null and therefore false, which leaves only unannounced presents.
    /// </summary>
    private static bool HasNews(Player player) =>
        player.State<RankMatches>() is var state && (state.Unannounced.Count > 0 || Season.At(player.Now)?.Id > state.LastSeenSeasonId);

    private static object DescribeOrbs(Player player) => player.State<RankMatches>().Entries.Select(pair => new
    {
        UserId = player.Id,
        RankMatchId = pair.Key,
        Amount = pair.Value.Orbs,
        WinCount = pair.Value.Wins,
        LoseCount = pair.Value.Losses,
        IsReceived = pair.Value.IsClosed ? 1 : 0,
    }).ToList();

    private static object Overview(Call call)
    {
        var (player, state) = (call.Player, call.Player.State<RankMatches>());
        // Comes before the list is read, so that presents for a season just ended are told in this
        // same answer.
        RankRewards.CloseEndedSeasons(player);
        var rewarded = state.Unannounced.ConvertAll(prize =>
            new { PresentType = prize.Reward.Kind, PresentObjectId = prize.Reward.Id, prize.Reward.Amount, prize.Comment });
        state.Unannounced = [];
        if (Season.At(call.Now) is not { } season)
        {
            return new { RankMatch = new { Id = 0, RankMatchId = 0 }, User = DescribeUser(player), Rewarded = rewarded };
        }

        state.LastSeenSeasonId = season.Id;
        var ranking = new Ranking(player, season);
        var own = ranking.Own;
        return new
        {
            RankMatch = DescribeSeason(call.Master, season, own.Entry),
            Opponents = ranking.Rivals(RivalCount).Select(rival => DescribeRival(player, rival)).ToList(),
            User = DescribeUser(player),
            MyRank = new { MyRank = own.Place, MyRankPercentile = 100 * own.Place / ranking.Count, MyRankRangeName = own.Class.Name },
            Rewarded = rewarded,
        };
    }

    private static object DescribeSeason(Master master, Season season, SeasonEntry entry) => new
    {
        season.Id,
        RankMatchId = season.Id,
        Image = season.Banner,
        StartDate = Calendar.Display(season.Period.Start),
        EndDate = Calendar.Display(season.Period.End),
        OrbRewards = RankRewards.DescribeHurdles(master, season, entry).ToList(),
        ResultRewards = RankRewards.DescribeClasses(master, season).ToList(),
    };

    private static object DescribeUser(Player player)
    {
        var user = player.Payload(UserPart.Profile | UserPart.Titles | UserPart.Presents
            | UserPart.GuildBattleTeam | UserPart.GuildBattlePoint | UserPart.GuildBattleRankMatchOrbs);

        // Unlike the common payload, this one has its id as a number.
        user["UserId"] = player.Id;
        var record = player.GuildRecord;
        user["BattleHistory"] = new { WinCount = record.Wins, LoseCount = record.Losses, record.WinRate };
        return user;
    }

    private static object DescribeRival(Player player, Standing rival)
    {
        var card = player.OpponentCard(rival.Player, teamKey: "GuildBattleTeam");
        var (_, entry, _, rank) = rival;
        card["BattleRecord"] = new { RankRangeName = rank.Name, OrbCount = entry.Orbs, WinCount = entry.Wins, LoseCount = entry.Losses };
        return card;
    }

    private static object ListRanking(Call call)
    {
        var season = NamedSeason(call);
        var ranking = new Ranking(call.Player, season);
        return new
        {
            StartDate = season.Period.Start,
            EndDate = season.Period.End,
            Ranking = ranking.Top(RankingLength).ConvertAll(DescribeRanker),
            RankingBorder = ranking.Borders.Select(DescribeRanker).ToList(),
        };
    }

    /// <summary>
    /// Takes only the orbs from the entry: Top and Borders fetch standings without records, in
    /// which the wins and losses of a player read from the store stay 0.
    /// </summary>
    private static object DescribeRanker(Standing standing) => new
    {
        UserId = standing.Player.Id,
        Orb = standing.Entry.Orbs,
        Rank = standing.Place,
        RankRangeName = standing.Class.Name,
        Profile = new { UserId = standing.Player.Id, standing.Player.Profile.Nickname, standing.Player.Profile.Comment },
        Title = standing.Player.WornTitle,
    };

    private static object Join(Call call)
    {
        call.Player.State<RankMatches>().Join(RunningSeason(call, ErrorCode.ReturnHome));
        return new { User = call.Player.Payload(UserPart.GuildBattlePoint | UserPart.GuildBattleRankMatchOrbs) };
    }

    private static object Start(Call call)
    {
        var (season, state) = (RunningSeason(call, ErrorCode.ReturnHome), call.Player.State<RankMatches>());

        // It is the device that remembers having joined, and it may have done so for another account.
        var entry = state.Join(season);

        // Otherwise a loss could be dodged by never reporting it.
        if (state.Running?.SeasonId == season.Id)
        {
            // The loss is taken before the stake is worked out, so it counts in the comparison
            // below: from 20 orbs down to 17, an opponent with 18 now brings the bonus. A bout
            // left over from an earlier season costs nothing, as its id differs.
            Lose(entry);
        }

        var opponentId = call.Form.Int("OpponentUserId");
        // Null for an unknown id, for the player themselves and for a real player who has not
        // joined this season; simulated players always have an entry.
        var opponent = call.World.Find(opponentId) is { } found && found != call.Player ? Ranking.EntryOf(found, season) : null;
        Refusal.Unless(opponent is not null, ErrorCode.InvalidRequest, "この相手とは対戦できません。");
        // The stake is fixed now, 10 or, against strictly more orbs, 15, and Settle pays it as
        // stored, whatever both sides' orbs have become since.
        state.Running = new RankBout(season.Id, opponentId, OrbsWon + (opponent.Orbs > entry.Orbs ? UpsetBonus : 0));
        return GuildBattleFeature.PayForMatch(call.Player);
    }

    private static object Settle(Call call)
    {
        var (player, season, state) = (call.Player, RunningSeason(call, ErrorCode.RankSeasonOver), call.Player.State<RankMatches>());
        var (bout, opponentId) = (state.Running, call.Form.Int("OpponentUserId"));
        Refusal.Unless(bout?.SeasonId == season.Id && bout.OpponentId == opponentId, ErrorCode.NoSuchRankMatch, "このバトルはすでに終了しています。");
        // Cleared so that the same result posted again fails the check above and moves no orbs.
        state.Running = null;

        var entry = state.Join(season);
        // Taken before anything changes. A Ranking works out its own place when built, so the
        // class after the match needs a second one.
        var (orbsBefore, classBefore) = (entry.Orbs, new Ranking(player, season).Own.Class);
        if (GuildBattleFeature.RecordResult(call))
        {
            (entry.Orbs, entry.Wins) = (entry.Orbs + bout.Stake, entry.Wins + 1);
        }
        else
        {
            Lose(entry);
        }

        var after = new Ranking(player, season);
        // Initializers run in the order written: PayHurdles sends its presents before the payload
        // lists them, so User must stay below BattleResult. OrbDiff is the real change, -2 for a
        // loss at 2 orbs.
        return new
        {
            BattleResult = new
            {
                Reward = RankRewards.PayHurdles(player, season, entry),
                OrbDiff = entry.Orbs - orbsBefore,
                BeforeRank = classBefore.Name,
                AfterRank = after.Own.Class.Name,
                NextRankNeedOrb = after.OrbsToNextClass,
            },
            User = player.Payload(UserPart.Presents | UserPart.GuildBattleRankMatchOrbs),
        };
    }

    /// <summary>
    /// Orbs stop at 0, so 2 become 0 rather than -1, while the loss is still counted.
    /// </summary>
    private static void Lose(SeasonEntry entry) => (entry.Orbs, entry.Losses) = (Math.Max(0, entry.Orbs - OrbsLost), entry.Losses + 1);

    /// <summary>
    /// Simulated players are turned down, as their orbs are computed afresh and not read from an
    /// entry. Lowering a score leaves RewardedOrbs at its peak, so raising it again pays only
    /// hurdles above that.
    /// </summary>
    private static void SetScore(Call call)
    {
        var target = call.World.Find(call.Form.Int("TargetUserId")) is { IsSimulated: false } found
            ? found
            : throw Form.Invalid("TargetUserId");
        var season = NamedSeason(call);
        var entry = target.State<RankMatches>().Join(season);
        entry.Orbs = call.Form.Amount("Score");
        RankRewards.PayHurdles(target, season, entry);
    }

    /// <summary>
    /// Pays nothing itself. With RewardedOrbs at 0, the next PayHurdles sends every hurdle up to
    /// the entry's orbs again; with IsClosed false, the next overview after the season's end deals
    /// with the class reward again.
    /// </summary>
    private static void ResetRewards(Call call)
    {
        var entry = call.Player.State<RankMatches>().Join(NamedSeason(call));
        (entry.RewardedOrbs, entry.IsClosed) = (0, false);
    }

    /// <summary>
    /// Accepts any season begun so far, past ones included, whereas RunningSeason takes just the
    /// current one.
    /// </summary>
    private static Season NamedSeason(Call call) =>
        Season.Find(call.Form.Int("RankMatchId"), call.Now) ?? throw Form.Invalid("RankMatchId");

    private static Season RunningSeason(Call call, int endedCode) =>
        Season.At(call.Now) is { } season && season.Id == call.Form.Int("RankMatchId")
            ? season
            : throw new Refusal(endedCode, "このシーズンのランクマッチは終了しました。");
}
