/*
 * Sends the two kinds of rank match present and records what has been paid. Hurdle rewards go out
 * when a match is settled or a score is set, with RewardedOrbs marking how far they are paid;
 * class rewards go out when the overview finds a season over, with IsClosed marking it done. Both
 * pass through Send, which also queues them in Unannounced for the overview to report.
 */
namespace Korvan.LocalServer;

/// <summary>The presents of the rank match: for reaching a number of orbs, and for the class held when a season ends.</summary>
internal static class RankRewards
{
    /// <summary>Sends the rewards of the hurdles that the entry has newly reached, and describes them.</summary>
    public static List<object> PayHurdles(Player player, Season season, SeasonEntry entry)
    {
        // Paid up to 95 and now at 110, the hurdle of 100 is reached and one of 95 is not. ToList
        // must run here, as the filter reads RewardedOrbs, which the next line raises.
        var reached = player.Master.All<OrbRow>().Where(row => row.Hurdle > entry.RewardedOrbs && row.Hurdle <= entry.Orbs).ToList();
        entry.RewardedOrbs = Math.Max(entry.RewardedOrbs, entry.Orbs);
        reached.ForEach(row => Send(player, new Reward(row.RewardType, row.RewardId, row.RewardAmount), $"オーブ{row.Hurdle:#,0}個の達成報酬です。"));
        return reached.ConvertAll(row => Describe(row, season, isReceived: true));
    }

    /// <summary>Pays for every season that has ended, provided that the player fought in it.</summary>
    public static void CloseEndedSeasons(Player player)
    {
        foreach (var (id, entry) in player.State<RankMatches>().Entries.Where(pair => !pair.Value.IsClosed))
        {
            // A season still running stays open for a later visit.
            if (Season.Find(id, player.Now) is not { } season || season.Period.Contains(player.Now))
            {
                continue;
            }

            entry.IsClosed = true;
            var rank = new Ranking(player, season).Own.Class;
            // Joining without fighting a match earns nothing, yet the entry is closed above all
            // the same.
            foreach (var row in player.Master.All<ResultRow>().Where(row => row.RankRangeId == rank.Id && entry.Wins + entry.Losses > 0))
            {
                Send(player, new Reward(row.RewardType, row.RewardId, row.RewardAmount), $"ランクマッチの{rank.Name}報酬です。");
            }
        }
    }

    /// <summary>
    /// Goes by the highest count rewarded, so a hurdle stays received after orbs are lost.
    /// </summary>
    public static IEnumerable<object> DescribeHurdles(Master master, Season season, SeasonEntry entry) =>
        master.All<OrbRow>().Select(row => Describe(row, season, isReceived: row.Hurdle <= entry.RewardedOrbs));

    public static IEnumerable<object> DescribeClasses(Master master, Season season) => master.All<RankClass>().Select(rank => new
    {
        rank.Id,
        RankMatchId = season.Id,
        RankRangeId = rank.Id,
        rank.RankRange,
        RankRangeName = rank.Name,
        RewardItems = master.All<ResultRow>().Where(row => row.RankRangeId == rank.Id),
    });

    private static object Describe(OrbRow row, Season season, bool isReceived) => new
    {
        row.Id,
        RankMatchId = season.Id,
        RankMatchRewardId = row.Id,
        row.Hurdle,
        row.RewardType,
        row.RewardId,
        row.RewardAmount,
        IsReceived = isReceived,
    };

    private static void Send(Player player, Reward reward, string comment)
    {
        player.SendPresent(reward, comment);
        player.State<RankMatches>().Unannounced.Add(new RankPrize(reward, comment));
    }

    [Table("server/RankMatchOrbRewards")]
    private sealed record OrbRow(int Id, int Hurdle, RewardKind RewardType, int RewardId, int RewardAmount);

    [Table("server/RankMatchResultRewards")]
    private sealed record ResultRow(int RankRangeId, RewardKind RewardType, int RewardId, int RewardAmount);
}
