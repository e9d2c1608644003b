/*
 * Sells gems through the store under a daily or a lifetime limit, and sends any goods that a
 * second table ties to the pack as presents. Those rows alone decide whether StoreFeature lists it
 * as a deal or a plain gem pack.
 */
namespace Korvan.LocalServer;

/// <summary>A pack of gems. With goods added to it, it is a deal.</summary>
[Table("ShopStoreItems")]
internal sealed record StorePack(int PurchaseCountLimit, int DailyPurchaseCountLimit) : Product
{
    /// <summary>
    /// A daily limit takes precedence: with 1 a day and 10 in all, only the 1 is applied. With both
    /// at 0 the pack is unlimited.
    /// </summary>
    private Allowance Allowance => DailyPurchaseCountLimit > 0
        ? new(ProductId, DailyPurchaseCountLimit, Cycle.Daily)
        : new(ProductId, PurchaseCountLimit, Cycle.Never);

    public bool IsDeal(Master master) => Extras(master).Any();

    public override int Remaining(Player player) => player.Remaining(Allowance);

    /// <summary>
    /// An unlimited pack has -1 remaining, so it falls through to the empty text.
    /// </summary>
    public override string Term(Player player) => (Allowance.Cycle, Remaining(player)) switch
    {
        (Cycle.Daily, 0) => "本日分は購入済み",
        (Cycle.Daily, _) => "毎日 4:00 に再入荷",
        (_, 0) => "購入済み",
        _ => "",
    };

    public override IEnumerable<(Reward Goods, string Name, string Description)> Contents(Master master) =>
        base.Contents(master).Concat(
            Extras(master).Select(goods => (goods, master.NameOf(goods.Kind, goods.Id), master.InfoOf(goods.Kind, goods.Id))));

    protected override void DeliverExtras(Player player)
    {
        // Counted on delivery, not when an order is opened, so an unpaid order uses up nothing.
        player.CountPurchase(Allowance);
        foreach (var goods in Extras(player.Master))
        {
            player.SendPresent(goods, $"「{Name}」の商品です。");
        }
    }

    private IEnumerable<Reward> Extras(Master master) =>
        from row in master.All<DealGoodsRow>()
        where row.ShopStoreItemId == ShopStoreItemId
        select new Reward(row.RewardType, row.RewardId, row.Amount);

    [Table("server/ShopDealGoods")]
    private sealed record DealGoodsRow(int ShopStoreItemId, RewardKind RewardType, int RewardId, int Amount);
}
