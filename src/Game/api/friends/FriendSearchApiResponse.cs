using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to a search by friend code.</summary>
public sealed class FriendSearchApiResponse : PlainResponse<FriendSearchApiResponse>
{
    public FriendSearchData Data = null!;

    /// <summary>The player found.</summary>
    public sealed class FriendSearchData
    {
        public FriendApiResponse.FriendApiResponseData.FriendData? TargetUser;
    }
}
