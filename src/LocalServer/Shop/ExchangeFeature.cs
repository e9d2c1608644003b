/*
 * Serves the shop's exchanges from one table, whose rows each trade an amount of one currency for
 * goods. Register gives each entry of Counters a route that lists its rows and one that buys from
 * them, and both take their rows from OnSale, so a purchase can only name a row its counter still
 * offers. Exchange makes its checks first, then charges, counts and hands over. The counts live in
 * the player's state, where Allowances keeps them under a key made from the row's id.
 */
namespace Korvan.LocalServer;

/// <summary>The shop's exchanges. What a line costs decides which counter lists it.</summary>
internal static class ExchangeFeature
{
    private const int MaxAtOnce = 999;

    private static readonly Counter[] Counters =
    [
        new("DiamondItem", RewardKind.Diamond, UserPart.Wallet),
        new("PrizeItem", RewardKind.PrizeToken, UserPart.Wallet) { PriceKey = "PrizeTokenCost" },
        new("FriendPointItem", RewardKind.FriendPoint, UserPart.Wallet) { PriceKey = "FriendPointCost" },
        new("SkillGrowItemLineup", RewardKind.SkillGrow, UserPart.SkillGrowItems),
        new("EventPointItem", RewardKind.EventPoint, UserPart.EventPoints) { PriceKey = "EventPointCost", TabKey = "ShopEventId" },
        new("GachaPointItem", RewardKind.GachaPoint, UserPart.GachaPoints) { ListKey = "ShopGachaPoint", TabKey = "ShopGachaPointId" },
    ];

    public static void Register(GameSetup game)
    {
        // This path is registered twice: GET answers with the tabs, and the POST added in the loop
        // below lists the rows of the tab named in the form.
        game.Get("Shop/EventPointItem", EventTabs);
        game.Get("Shop/GachaPointItemTabList", GachaPointTabs);
        foreach (var counter in Counters)
        {
            if (counter.TabKey is null)
            {
                game.Get($"Shop/{counter.Name}", call => List(call, counter, OnSale(call, counter)));
            }
            else
            {
                game.Post($"Shop/{counter.Name}", call => List(call, counter, OnTab(call, counter, call.Form.Int(counter.TabKey))));
            }

            game.Post($"Shop/{counter.Name}/Purchase", call => Exchange(call, counter));
        }
    }

    private static object EventTabs(Call call) => new
    {
        ShopEventPoint =
            from row in call.World.OpenEvents()
            where row.HasPoints
            let run = Calendar.Current(call.Master.ScheduleOf(row)!.Cycle, call.Now)
            select new
            {
                Id = row.EventId,
                ShopEventId = row.EventId,
                row.EventId,
                Name = row.Title,
                TabName = row.Title,
                row.Priority,
                StartDate = run.Start,
                EndDate = run.End,
            },
    };

    /// <summary>
    /// The tabs come from the rows themselves, one for each distinct CostId, so a kind of point
    /// that no row costs gets no tab.
    /// </summary>
    private static object GachaPointTabs(Call call) => new
    {
        ShopGachaPointTabList =
            from id in call.Master.All<ExchangeRow>().Where(row => row.Cost == RewardKind.GachaPoint).Select(row => row.CostId).Distinct()
            let name = call.Master.NameOf(RewardKind.GachaPoint, id)
            select new { ShopGachaPointId = id, GachaPointId = id, Name = name, TabName = name, StartDate = "", EndDate = "" },
    };

    /// <summary>
    /// Matching on Currency rather than Cost puts rows priced in paid gems on the gem counter. Rows
    /// priced in event points drop out once their event is no longer open; the other currencies
    /// have no such condition.
    /// </summary>
    private static IEnumerable<ExchangeRow> OnSale(Call call, Counter counter) =>
        from row in call.Master.All<ExchangeRow>()
        where row.Currency == counter.Currency
        where row.Cost != RewardKind.EventPoint || call.World.OpenEvents().Exists(open => open.EventId == row.CostId)
        select row;

    private static IEnumerable<ExchangeRow> OnTab(Call call, Counter counter, int tab) =>
        OnSale(call, counter).Where(row => row.CostId == tab);

    /// <summary>
    /// The negated index makes priorities fall in table order: 0 for the first row, then -1, -2 and
    /// so on.
    /// </summary>
    private static Dictionary<string, object> List(Call call, Counter counter, IEnumerable<ExchangeRow> rows) =>
        new() { [counter.ListKey] = rows.Select((row, index) => Describe(call, counter, row, priority: -index)).ToList() };

    /// <summary>
    /// ExchangeCountLimit is what the player has left, not the row's limit: 3 after two purchases
    /// out of 5, and -1 where the limit is 0.
    /// </summary>
    private static Dictionary<string, object> Describe(Call call, Counter counter, ExchangeRow row, int priority) => new()
    {
        ["Id"] = row.Id,
        [counter.IdKey] = row.Id,
        [counter.TabKey ?? "CostId"] = row.CostId,
        [counter.PriceKey] = row.CostAmount,
        ["CostType"] = row.Cost == RewardKind.PaidDiamond ? 2 : 1,
        ["Name"] = NameOf(call.Master, row.Goods),
        ["Description"] = call.Master.InfoOf(row.Goods.Kind, row.RewardId),
        ["PrizeType"] = row.RewardType,
        ["PrizeId"] = row.RewardId,
        ["PrizeAmount"] = row.Amount,
        ["Priority"] = priority,
        ["ExchangeCountLimit"] = call.Player.Remaining(row.Allowance),
        ["EndDate"] = row.Cycle == Cycle.Never ? "" : Calendar.Format(Calendar.Current(row.Cycle, call.Now).End),
    };

    /// <summary>
    /// The order of the arms matters: characters and stories match before the amount is looked at,
    /// so they never show a count, while three of another item read as "name×3".
    /// </summary>
    private static string NameOf(Master master, Reward goods) => (goods, master.NameOf(goods.Kind, goods.Id)) switch
    {
        ({ Kind: RewardKind.Chara }, var name) => $"{master.Unit(goods.Id).UnitCatchphrase} {name}",
        ({ Kind: RewardKind.Scenario }, var name) => $"シナリオ：{name}",
        ({ Amount: > 1 }, var name) => $"{name}×{goods.Amount}",
        (_, var name) => name,
    };

    private static object Exchange(Call call, Counter counter)
    {
        var (player, id, count) = (call.Player, call.Form.Int(counter.IdKey), call.Form.Int("Amount", 1, MaxAtOnce));
        // The id is looked up among this counter's rows on sale, so one that belongs to another
        // counter or to a closed event is refused like an unknown one.
        var row = OnSale(call, counter).FirstOrDefault(row => row.Id == id);
        Refusal.Unless(row is not null, ErrorCode.InvalidRequest, "この商品は現在交換できません。");
        // The whole count must fit in what is left: with a limit of 5 and 3 already bought, asking
        // for 3 is refused rather than cut to 2.
        Refusal.Unless(player.MayBuy(row.Allowance, count), ErrorCode.InvalidRequest, "交換できる回数を超えています。");
        player.Charge(new Reward(row.Cost, row.CostId, row.CostAmount).Times(count));
        // The tally is stamped with the current period of the row's cycle, so counts from an
        // earlier period no longer weigh on the limit.
        player.CountPurchase(row.Allowance, count);

        // A story is read in the gallery, where the client sends the player at once.
        if (row.Goods.Kind == RewardKind.Scenario)
        {
            player.Grant(row.Goods);
        }
        else
        {
            player.SendPresent(row.Goods.Times(count), "ショップで交換した商品です。");
        }

        player.Raise(new Deed(DeedKind.ShopExchanged));
        return new { User = player.Payload(counter.Spent | UserPart.Presents | UserPart.UserAttribute) };
    }

    /// <summary>One list of the shop, and the keys by which the client knows its parts.</summary>
    private sealed record Counter(string Name, RewardKind Currency, UserPart Spent)
    {
        /// <summary>
        /// Names the row's id both in the listing and in the purchase form, such as
        /// "ShopDiamondItemId", so the two must change together.
        /// </summary>
        public string IdKey => $"Shop{Name}Id";

        public string ListKey { get; init; } = $"Shop{Name}";

        public string PriceKey { get; init; } = "CostAmount";

        /// <summary>Set where each event or kind of point has a tab of its own.</summary>
        public string? TabKey { get; init; }
    }

    [Table("server/ShopExchanges")]
    private sealed record ExchangeRow(
        int Id, RewardKind Cost, int CostId, int CostAmount, RewardKind RewardType, int RewardId, int Amount, int Limit, Cycle Cycle)
    {
        /// <summary>
        /// Serves only to choose the counter; the charge is made in Cost, so a paid-gem row still
        /// asks for paid gems.
        /// </summary>
        public RewardKind Currency => Cost == RewardKind.PaidDiamond ? RewardKind.Diamond : Cost;

        public Reward Goods => new(RewardType, RewardId, Amount);

        /// <summary>
        /// The prefix keeps these keys apart from those of store packs, which are counted in the
        /// same tallies under their product id.
        /// </summary>
        public Allowance Allowance => new($"exchange/{Id}", Limit, Cycle);
    }
}
