using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to raising a unit's level cap.</summary>
public sealed class UserUnitOverLimitApiResponse : PlainResponse<UserUnitOverLimitApiResponse>
{
    public UserUnitOverLimitApiResponseData Data = null!;

    /// <summary>The player and the unit's new step.</summary>
    public sealed class UserUnitOverLimitApiResponseData
    {
        public UserApiResponseUser User = null!;
        public UnitAddResult UnitAddResult = null!;
    }

    /// <summary>What became of the unit.</summary>
    public sealed class UnitAddResult
    {
        public int UnitId;
        public int OverLimitCount;
        public bool IsOverLimit;
        public int PrizeToken;
    }
}
