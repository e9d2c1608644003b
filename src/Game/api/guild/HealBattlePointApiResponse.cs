using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to refilling the guild-battle points.</summary>
public sealed class HealBattlePointApiResponse : PlainResponse<HealBattlePointApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>The payload of the refill answer.</summary>
    public sealed class ResponseData
    {
        public ResponseUser User = null!;
    }

    /// <summary>The wallet and the points after the refill.</summary>
    public sealed class ResponseUser
    {
        public UserApiResponseWallet? Wallet;
        public UserApiResponseGuildBattlePoint? GuildBattlePoint;
    }
}
