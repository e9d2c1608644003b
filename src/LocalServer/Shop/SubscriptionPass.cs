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

    public bool IsInGrace(Player player) => IsInEffect(player) && !IsRunning(player);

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
            IsGrace = IsInGrace(player) ? 1 : 0,
        };
    }

    /// <summary>What home tells a player whose term has run out, for as long as a renewal would still keep the chain.</summary>
    public object DescribeLapse(Player player) => new
    {
        IsShowModal = true,
        Text = $"定期購入の有効期限が切れました。<br>特典は {Calendar.Display(StandingOf(player).GraceEnd)} に終了します。<br>ショップから更新できます。",
        Url = "",
    };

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
