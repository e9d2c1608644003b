using Korvan.ApiBase.Response;
using Korvan.Domain;

namespace Korvan.Api.Response;

/// <summary>The answer to collecting the win-count reward.</summary>
public sealed class FreeMatchRewardReceiveApiResponse : PlainResponse<FreeMatchRewardReceiveApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>The player and the reward that went to the present box.</summary>
    public sealed class ResponseData
    {
        public UserApiResponseUser User = null!;
        public FreeMatchWinCountReward Reward = null!;
    }

    /// <summary>The reward that was drawn.</summary>
    public sealed class FreeMatchWinCountReward : IItem
    {
        public int RewardType;
        public int RewardId;
        public int Amount;
        public string Name = null!;
        public string Description = null!;

        public int Id => RewardId;
        public int Type => RewardType;
        int IItem.Amount => Amount;
    }
}
