using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;

namespace Korvan;

/// <summary>The players listed on one tab.</summary>
public sealed class FriendContensData
{
    public FriendData[] friendData = [];
    public FriendTabType tabType;

    /// <summary>The player's own friend id.</summary>
    public string userFriendId = "";

    /// <summary>The number before the slash of the count line.</summary>
    public int displayCount;

    public string GetCountLabel() => tabType switch
    {
        FriendTabType.List or FriendTabType.Search or FriendTabType.Recommend => "フレンド数",
        FriendTabType.Request => "申請数",
        FriendTabType.Order => "依頼数",
        _ => "",
    };

    public string GetNoDataMessage() => tabType switch
    {
        FriendTabType.List => "フレンドがいません。",
        FriendTabType.Request => "フレンド申請中のユーザーがいません。",
        FriendTabType.Order => "フレンド依頼は来ていません。",
        _ => "",
    };
}
