using Korvan.ApiBase.Response;

namespace Korvan.Api.Response.Shop;

/// <summary>The answer to restoring subscriptions.</summary>
public sealed class SubscriptionRestoreApiResponse : PlainResponse<SubscriptionRestoreApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>The player after the restore.</summary>
    public sealed class ResponseData
    {
        public UserApiResponseUser User = null!;
    }
}
