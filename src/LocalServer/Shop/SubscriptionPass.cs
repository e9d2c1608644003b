namespace Korvan.LocalServer;

/// <summary>A pass that runs for a term and then a few days of grace, in which buying it again keeps the chain unbroken.</summary>
[Table("ShopSubscriptionStoreItems")]
internal sealed record SubscriptionPass : Product
{
    private const int TermDays = 30;
    private const int GraceDays = 3;

    // The client lists it among the store items, and names it by their key.
    public int ShopSubscriptionStoreItemId { get => ShopStoreItemId; init => ShopStoreItemId = value; }

    public bool IsInEffect(Player player) => player.Now < StandingOf(player).GraceEnd;

    public override int Remaining(Player player) => IsRunning(player) ? 0 : 1;

    public override string Term(Player player) =>
        IsRunning(player) ? $"{Calendar.Display(StandingOf(player).End)} まで有効" : IsInEffect(player) ? "まもなく特典が終了します" : "";

    public object Describe(Player player)
    {
        var standing = StandingOf(player);
        return new
        {
            IsEffect = IsInEffect(player),
            ChainCount = IsInEffect(player) ? standing.ChainCount : 0,
            standing.PurchaseCount,
            ExpiresDate = standing.PurchaseCount > 0 ? Calendar.Format(standing.End) : "",
            GraceDate = standing.PurchaseCount > 0 ? Calendar.Format(standing.GraceEnd) : "",
            IsGrace = IsInEffect(player) && !IsRunning(player) ? 1 : 0,
        };
    }

    protected override void DeliverExtras(Player player)
    {
        var before = StandingOf(player);
        var start = IsRunning(player) ? before.End : player.Now;
        player.State<Standings>().ByProduct[ProductId] =
            new Standing(start.AddDays(TermDays), IsInEffect(player) ? before.ChainCount + 1 : 1, before.PurchaseCount + 1);
    }

    private bool IsRunning(Player player) => player.Now < StandingOf(player).End;

    private Standing StandingOf(Player player) => player.State<Standings>().ByProduct.GetValueOrDefault(ProductId);

    private readonly record struct Standing(DateTime End, int ChainCount, int PurchaseCount)
    {
        internal DateTime GraceEnd => End.AddDays(GraceDays);
    }

    [Saved("subscriptions")]
    private sealed class Standings
    {
        public Dictionary<string, Standing> ByProduct { get; init; } = [];
    }
}
