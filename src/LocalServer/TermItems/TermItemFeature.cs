/*
 * Takes away goods whose period has ended and lists what the player holds. Expire runs as a
 * request begins and notes each loss in the saved Expiries; the item list later reports those
 * losses once and clears them. Terms and NearExpiry only read the same table rows.
 */
namespace Korvan.LocalServer;

/// <summary>The item list, and goods that last only until the end of the period in which the player came by them.</summary>
internal static class TermItemFeature
{
    private static readonly TimeSpan WarningTime = TimeSpan.FromDays(3);

    /// <summary>
    /// The item list follows this order of kinds.
    /// </summary>
    private static readonly RewardKind[] ListedKinds =
    [
        RewardKind.Item, RewardKind.GachaTicket, RewardKind.ScoutTicket, RewardKind.ExpGrow, RewardKind.SkillGrow,
    ];

    public static void Register(GameSetup game)
    {
        game.Get("Masterdata/TermItems", Terms, Access.Anyone);
        game.Get("User/NearExpiredItem", NearExpiry);
        game.Post("User/Item", ItemList);
        game.On<RequestBegan>((player, _) => Expire(player));
    }

    private static object Terms(Call call) => new
    {
        TermItems =
            from row in call.Master.All<TermItemRow>()
            select new { row.Type, row.Id, ExpiredDate = Calendar.Display(row.End(call.Now)) },
    };

    private static object NearExpiry(Call call) => new
    {
        NearExpiredItem =
            from row in call.Master.All<TermItemRow>()
            where call.Player.AmountOf(row.Type, row.Id) > 0 && row.End(call.Now) - call.Now <= WarningTime
            select new { row.Type, row.Id, Name = call.Master.NameOf(row.Type, row.Id), EndDate = row.End(call.Now) },
    };

    private static object ItemList(Call call)
    {
        var untold = call.Player.State<Expiries>().Untold;
        // ConvertAll copies at once; a lazy query would run after Clear and report nothing.
        var expired = untold.ConvertAll(lost => new { Type = lost.Kind, lost.Id, lost.Amount });
        untold.Clear();
        return new
        {
            Items =
                from kind in ListedKinds
                from held in call.Player.Holdings.Of(kind)
                where held.Value > 0
                select new { Type = kind, Id = held.Key, Name = call.Master.NameOf(kind, held.Key), Amount = held.Value },
            ExpiredItems = expired,
            User = call.Player.Payload(),
        };
    }

    private static void Expire(Player player)
    {
        var expiries = player.State<Expiries>();
        foreach (var row in player.Master.All<TermItemRow>())
        {
            var held = player.AmountOf(row.Type, row.Id);
            // The period is the one that held the previous check. For a daily row last checked on
            // 10 May at 23:00, it ends on 11 May at 03:59:59, so a request at 04:00:00 takes the
            // goods. Without a previous check nothing is taken.
            if (held > 0 && expiries.CheckedAt is { } checkedAt && row.End(checkedAt) < player.Now)
            {
                player.Holdings.Add(row.Type, row.Id, -held);
                expiries.Untold.Add(new Reward(row.Type, row.Id, held));
            }
        }

        // Set only after the loop: set before it, each row would be measured by its current
        // period, which has not ended, and nothing would expire.
        expiries.CheckedAt = player.Now;
    }

    [Table("server/TermItems")]
    private sealed record TermItemRow(RewardKind Type, int Id, Cycle Cycle)
    {
        /// <summary>
        /// The last second inside the period, hence the strict comparison in Expire.
        /// </summary>
        public DateTime End(DateTime time) => Calendar.Current(Cycle, time).End;
    }

    [Saved("expiries")]
    private sealed class Expiries
    {
        public DateTime? CheckedAt { get; set; }

        /// <summary>Goods taken away that the item list has yet to report.</summary>
        public List<Reward> Untold { get; init; } = [];
    }
}
