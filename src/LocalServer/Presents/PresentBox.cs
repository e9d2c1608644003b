namespace Korvan.LocalServer;

/// <summary>Goods that wait for the player, or that waited until <see cref="ReceivedAt"/>.</summary>
internal sealed record Present(int Id, Reward Reward, string Comment, DateTime CreatedAt)
{
    public DateTime? ReceivedAt { get; set; }
}

/// <summary>A player's presents, the received ones included.</summary>
[Saved("presents")]
internal sealed class PresentBox
{
    private const int DaysKept = 60;
    private const int HistoryLength = 100;

    public List<Present> Presents { get; init; } = [];

    public int LastId { get; set; }

    /// <summary>Whether the client can show a present of this kind.</summary>
    public static bool Accepts(RewardKind kind) => kind is not (RewardKind.PaidDiamond or RewardKind.FriendPoint or RewardKind.GachaPoint);

    /// <summary>Removes and returns the goods that have waited too long. Units and titles wait for ever.</summary>
    public List<Present> TakeExpired(DateTime now)
    {
        var expired = Presents.FindAll(present =>
            present is { ReceivedAt: null, Reward.Kind: not (RewardKind.Chara or RewardKind.Title) } && present.CreatedAt.AddDays(DaysKept) < now);
        Presents.RemoveAll(expired.Contains);
        return expired;
    }

    /// <summary>Forgets the oldest received presents, but none that the client has yet to show as newly received.</summary>
    public void TrimHistory(DateTime keptFrom)
    {
        var old = Presents.Where(present => present.ReceivedAt is not null).OrderByDescending(present => present.ReceivedAt).Skip(HistoryLength);
        Presents.RemoveAll(old.Where(present => present.ReceivedAt < keptFrom).ToHashSet().Contains);
    }
}
