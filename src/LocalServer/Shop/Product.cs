namespace Korvan.LocalServer;

/// <summary>Something that is sold through the store. Each kind has its own table, limits and goods.</summary>
internal abstract record Product
{
    public string ProductId { get; init; } = "";

    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public string ImageName { get; init; } = "";

    public int Price { get; init; }

    public int PaidAmount { get; init; }

    public int FreeAmount { get; init; }

    public int ShopStoreItemId { get; init; }

    public int ShopEveryDayStoreItemId { get; init; }

    public static IEnumerable<Product> All(Master master) =>
        [.. master.All<SubscriptionPass>(), .. master.All<DailyPack>(), .. master.All<StorePack>()];

    public static Product Get(Master master, Func<Product, bool> matches) =>
        All(master).FirstOrDefault(matches) ?? throw new Refusal(ErrorCode.InvalidRequest, "この商品は現在購入できません。");

    /// <summary>How many more the player may buy now.</summary>
    public abstract int Remaining(Player player);

    /// <summary>The line under a deal's name, which says until when it runs or why it cannot be bought.</summary>
    public abstract string Term(Player player);

    /// <summary>What a deal's window lists.</summary>
    public virtual IEnumerable<(Reward Goods, string Name, string Description)> Contents(Master master) =>
        new[]
        {
            (Goods: Reward.Diamonds(PaidAmount), "虹宝玉（有償）", "購入するとすぐに受け取れる。"),
            (Goods: Reward.Diamonds(FreeAmount), "虹宝玉（おまけ）", "購入するとすぐに受け取れる。"),
        }.Where(entry => entry.Goods.Amount > 0);

    /// <summary>Hands over what was paid for. It never refuses, since the payment cannot be taken back.</summary>
    public void Deliver(Player player)
    {
        // Paid gems cannot wait in the present box, so those over the cap wait there as free ones.
        var before = player.AmountOf(RewardKind.Diamond);
        player.Grant(Reward.PaidDiamonds(PaidAmount));
        var overTheCap = PaidAmount - (player.AmountOf(RewardKind.Diamond) - before);
        player.Grant(Reward.Diamonds(FreeAmount + overTheCap));
        DeliverExtras(player);
    }

    protected abstract void DeliverExtras(Player player);
}
