namespace Korvan.LocalServer;

/// <summary>A player's friends and the requests that they have sent, by player id.</summary>
[Saved("friends")]
internal sealed class FriendBook
{
    public HashSet<int> Friends { get; init; } = [];

    public HashSet<int> Asked { get; init; } = [];
}
