using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

using FriendData = FriendApiResponse.FriendApiResponseData.FriendData;

/// <summary>Players recommended as friends.</summary>
public sealed class FriendRecommendApiResponse : PlainResponse<FriendRecommendApiResponse>
{
    public FriendRecommendData Data = null!;

    /// <summary>All the recommended players, and the handful of them on show.</summary>
    public sealed class FriendRecommendData
    {
        public const int DISPLAY_COUNT_MAX = 10;

        public FriendData[]? RecommendUsers;

        public FriendData[] DisplayRecommendUsers { get; private set; } = [];

        public void ReloadDisplayRecommendUsers() =>
            DisplayRecommendUsers = [.. (RecommendUsers ?? []).OrderBy(_ => Rng.NewGuid()).Take(DISPLAY_COUNT_MAX)];
    }
}
