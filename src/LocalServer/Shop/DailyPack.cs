namespace Korvan.LocalServer;

/// <summary>A pack that sends gems on each day of its term, whether the player comes that day or not.</summary>
[Table("ShopEveryDayStoreItems")]
internal sealed record DailyPack(int GiftAmount, int GiftTermDay, int RepeatDelayDay) : Product
{
    public override int Remaining(Player player) => DaysToWait(player) > 0 ? 0 : 1;

    public override string Term(Player player) => DaysToWait(player) is > 0 and var days ? $"再度購入まで あと{days}日" : "";

    public override IEnumerable<(Reward Goods, string Name, string Description)> Contents(Master master) =>
        base.Contents(master).Append((
            Reward.Diamonds(GiftAmount * GiftTermDay), "虹宝玉（毎日のお届け）", $"{GiftTermDay}日間、毎日{GiftAmount}個がプレゼントボックスに届く。"));

    public void SendDueGifts(Player player)
    {
        foreach (var run in RunsOf(player))
        {
            var due = Math.Min(GiftTermDay, Calendar.DayNumber(player.Now) - run.FirstDay + 1);
            while (run.GiftsSent < due)
            {
                player.SendPresent(Reward.Diamonds(GiftAmount), $"「{Name}」{++run.GiftsSent}日目の商品です。");
            }
        }
    }

    protected override void DeliverExtras(Player player)
    {
        // A run whose gifts have all gone is kept no longer: only the newest run of a pack says when it is sold again.
        var runs = player.State<Runs>().All;
        runs.RemoveAll(run => run.ProductId == ProductId && run.GiftsSent >= GiftTermDay);
        runs.Add(new Run(ProductId, Calendar.DayNumber(player.Now)));
        SendDueGifts(player);
    }

    private IEnumerable<Run> RunsOf(Player player) => player.State<Runs>().All.Where(run => run.ProductId == ProductId);

    private int DaysToWait(Player player) =>
        RunsOf(player).LastOrDefault() is { } run ? run.FirstDay + RepeatDelayDay - Calendar.DayNumber(player.Now) : 0;

    private sealed record Run(string ProductId, int FirstDay)
    {
        public int GiftsSent { get; set; }
    }

    [Saved("daily-packs")]
    private sealed class Runs
    {
        public List<Run> All { get; init; } = [];
    }
}
