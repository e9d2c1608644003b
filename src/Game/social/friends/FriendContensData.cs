using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;

namespace Korvan;

/// <summary>The players listed on one tab.</summary>
public sealed class FriendContensData
{
    public FriendData[] friendData = [];
    public FriendTabType tabType;
}
