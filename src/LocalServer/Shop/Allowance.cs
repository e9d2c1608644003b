namespace Korvan.LocalServer;

/// <summary>How often one line of the shop may be bought in each of its periods; a limit of 0 is no limit.</summary>
internal sealed record Allowance(string Key, int Limit, Cycle Cycle);

/// <summary>Counts each player's purchases against the shop's limits.</summary>
internal static class Allowances
{
    public const int Unlimited = -1;

    extension(Player player)
    {
        public int Remaining(Allowance allowance) =>
            allowance.Limit == 0 ? Unlimited : Math.Max(0, allowance.Limit - player.Bought(allowance));

        public bool MayBuy(Allowance allowance, int count = 1) => allowance.Limit == 0 || count <= player.Remaining(allowance);

        public void CountPurchase(Allowance allowance, int count = 1) =>
            player.State<Tallies>().ByLine[allowance.Key] = new Tally(player.PeriodOf(allowance), player.Bought(allowance) + count);

        private int Bought(Allowance allowance) =>
            player.State<Tallies>().ByLine.GetValueOrDefault(allowance.Key) is { } tally && tally.Period == player.PeriodOf(allowance)
                ? tally.Count
                : 0;

        private DateTime PeriodOf(Allowance allowance) => Calendar.Current(allowance.Cycle, player.Now).Start;
    }

    private sealed record Tally(DateTime Period, int Count);

    [Saved("shop-tallies")]
    private sealed class Tallies
    {
        public Dictionary<string, Tally> ByLine { get; init; } = [];
    }
}
