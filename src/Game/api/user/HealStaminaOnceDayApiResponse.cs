using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to the subscriber's daily stamina heal.</summary>
public sealed class HealStaminaOnceDayApiResponse : PlainResponse<HealStaminaOnceDayApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>The player after the heal.</summary>
    public sealed class ResponseData
    {
        public UserApiResponseUser User = null!;
    }
}
