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
    public List<Present> Presents { get; init; } = [];

    public int LastId { get; set; }

    /// <summary>Whether the client can show a present of this kind.</summary>
    public static bool Accepts(RewardKind kind) => kind is not (RewardKind.PaidDiamond or RewardKind.FriendPoint or RewardKind.GachaPoint);
}
