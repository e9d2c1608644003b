namespace Korvan;

/// <summary>The tabs of the friend scene, which also decide how a friend cell looks.</summary>
public enum FriendTabType
{
    /// <summary>A list outside the friend scene, such as the supporter picker.</summary>
    None = -1,
    List,

    /// <summary>The requests that the player has sent.</summary>
    Request,

    /// <summary>The requests that the player has received.</summary>
    Order,
    Search,
    Recommend,
}
