using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to a rank match's result.</summary>
public sealed class RankMatchResultApiResponse : PlainResponse<RankMatchResultApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>The player after the battle and what the battle changed.</summary>
    public sealed class ResponseData
    {
        public UserApiResponseUser User = null!;
        public BattleResult BattleResult = null!;
    }

    /// <summary>The change in orbs and rank.</summary>
    public sealed class BattleResult
    {
        public Reward[]? Reward;
        public int OrbDiff;
        public string BeforeRank = null!;
        public string AfterRank = null!;
        public int NextRankNeedOrb;
    }

    /// <summary>An orb reward that this result reached.</summary>
    public sealed class Reward
    {
        public int RankMatchId;
        public int RankMatchRewardId;
        public int Hurdle;
        public int RewardType;
        public int RewardId;
        public int RewardAmount;
    }
}
