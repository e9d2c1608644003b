using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The supporters on offer for a stage.</summary>
public sealed class BattleSupportGetApiResponse : PlainResponse<BattleSupportGetApiResponse>
{
    public BattleSupportData Data = null!;

    /// <summary>The candidates, in the server's order.</summary>
    public sealed class BattleSupportData
    {
        public FriendApiResponse.FriendApiResponseData.FriendData[] BattleSupporters = [];
    }
}
