namespace Korvan.LocalServer;

/// <summary>A player's friends and open requests, by player id. Both players' books record each tie.</summary>
[Saved("friends")]
internal sealed class FriendBook
{
    public HashSet<int> Friends { get; init; } = [];

    public HashSet<int> Asked { get; init; } = [];

    [SavedSince(1)]
    public HashSet<int> AskedBy { get; init; } = [];
}
