using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to exchanging a scout ticket.</summary>
public sealed class ScoutTicketExchangeApiResponse : PlainResponse<ScoutTicketExchangeApiResponse>
{
    public ExchangeData Data = null!;

    /// <summary>The player afterwards and the unit received.</summary>
    public sealed class ExchangeData
    {
        public ScoutTicketExchangeApiResponseUser User = null!;
        public AddUnit UnitAddResult = null!;
    }

    /// <summary>The player, whose units come with their skills.</summary>
    public sealed class ScoutTicketExchangeApiResponseUser : UserApiResponseUser
    {
        public new UnitDetailApiResponse.ResponseUnit[]? Units;
    }

    /// <summary>What the ticket gave: a new unit, an over-limit step or prize tokens.</summary>
    public sealed class AddUnit
    {
        public int UnitId;
        public int OverLimitCount;
        public bool IsOverLimit;
        public int PrizeToken;
    }
}
