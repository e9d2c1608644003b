namespace Korvan.LocalServer;

/// <summary>Everything countable that a player holds. Change it only through <see cref="Rewards"/>.</summary>
[Saved("holdings")]
internal sealed class Holdings
{
    /// <summary>Amounts by kind and id. Used-up goods stay at 0, because the client merges its amounts.</summary>
    public Dictionary<RewardKind, SortedDictionary<int, int>> Amounts { get; init; } = [];

    /// <summary>All points ever earned, by event.</summary>
    public Dictionary<int, int> TotalEventPoints { get; init; } = [];

    public int Get(RewardKind kind, int id = 0) => Of(kind).GetValueOrDefault(Slot(kind, id));

    public SortedDictionary<int, int> Of(RewardKind kind) => Amounts.GetValueOrDefault(kind) ?? [];

    public void Add(RewardKind kind, int id, int amount)
    {
        Amounts.TryAdd(kind, []);
        Amounts[kind][Slot(kind, id)] = Get(kind, id) + amount;
    }

    private static int Slot(RewardKind kind, int id) =>
        kind is RewardKind.Diamond or RewardKind.PaidDiamond or RewardKind.PrizeToken or RewardKind.FriendPoint ? 0 : id;
}
