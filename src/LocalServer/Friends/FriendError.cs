namespace Korvan.LocalServer;

/// <summary>The reasons for refusing a friend action. The client shows the message of each and stays where it is.</summary>
internal static class FriendError
{
    public const int Oneself = 112003;
    public const int AlreadyFriends = 112004;
    public const int TooManyFriends = 112005;
    public const int OtherHasTooManyFriends = 112006;
    public const int AlreadyAsked = 112007;
    public const int TooManyRequests = 112008;
    public const int OtherHasTooManyRequests = 112009;
    public const int NoSuchRequest = 112010;
    public const int NoSuchPlayer = 112011;
    public const int NotFriends = 113001;
}
