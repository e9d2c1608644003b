using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to joining a season.</summary>
public sealed class RankMatchJoinApiResponse : PlainResponse<RankMatchJoinApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>The payload of the join answer.</summary>
    public sealed class ResponseData
    {
        public ResponseUser User = null!;
    }

    /// <summary>The player's battle points and orbs after joining.</summary>
    public sealed class ResponseUser
    {
        public FreeMatchApiResponse.GuildBattlePoint GuildBattlePoint = null!;
        public GuildBattleRankMatchOrb[] GuildBattleRankMatchOrbs = null!;
    }

    /// <summary>The orbs held in one season.</summary>
    public sealed class GuildBattleRankMatchOrb
    {
        public int UserId;
        public int RankMatchId;
        public int Amount;
        public int IsReceived;
    }
}
