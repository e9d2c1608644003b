using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to a gacha roll.</summary>
public sealed class GachaRollApiResponse : PlainResponse<GachaRollApiResponse>
{
    public GachaRollApiResponseData Data = null!;

    /// <summary>The draws in order, the player afterwards and the roll offered next.</summary>
    public sealed class GachaRollApiResponseData
    {
        public GachaRollApiResponseResult[] GachaResults = null!;
        public GachaRollApiResponseUser User = null!;
        public GachaRollApiResponseMoreGachaInfo? MoreGachaInfo;
    }

    /// <summary>One draw: a new unit, an over-limit step or prize tokens.</summary>
    public sealed class GachaRollApiResponseResult
    {
        public int UnitId;
        public int OverLimitCount;
        public bool IsOverLimit;
        public int PrizeToken;
    }

    /// <summary>The player, whose units come with their skills.</summary>
    public sealed class GachaRollApiResponseUser : UserApiResponseUser
    {
        public new UnitDetailApiResponse.ResponseUnit[]? Units;
    }

    /// <summary>The roll that the result screen offers again.</summary>
    public sealed class GachaRollApiResponseMoreGachaInfo
    {
        public int GachaShopItemId;
        public int GachaType;
        public int GachaId;
        public bool IsRollable;
        public int CostType;
        public int CostAmount;
        public string OutPerRollLabel = null!;
    }
}
