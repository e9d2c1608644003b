/*
 * Keeps the friend history of the latest login answer that had one, with a flag saying that it may
 * be shown.
 */
using static Korvan.Api.Response.LoginApiResponse.LoginApiResponseData;

namespace Korvan.Domain.User;

/// <summary>How often friends took the player's supporter along since the last login.</summary>
public sealed class FriendHistoryData
{
    public static FriendHistoryData Instance => UserDataStore.Kept<FriendHistoryData>();

    public LoginApiResponseFriendHistory? FriendHistory { get; private set; }

    public bool isCanShowHistory { get; set; }

    public void ReflectionResponseData(LoginApiResponseFriendHistory? history)
    {
        if (history is null)
        {
            return;
        }

        FriendHistory = history;
        // Raised again by each non-null history, even one equal to the last.
        isCanShowHistory = true;
    }
}
