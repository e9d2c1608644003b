using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>Another player's profile.</summary>
public sealed class UserFriendProfileApiResponse : PlainResponse<UserFriendProfileApiResponse>
{
    public UserProfileApiResponse.UserProfileApiResponseData Data = null!;

    /// <summary>None: its record is the other player's.</summary>
    public override IEnumerable<IAccountRecord> AccountRecords => [];
}
