using Korvan.ApiBase.Response;

namespace Korvan.Api.Response.Shop;

/// <summary>The answer to announcing a store purchase.</summary>
public sealed class StoreItemPurchaseStartApiResponse : PlainResponse<StoreItemPurchaseStartApiResponse>
{
    public StoreItemPurchaseStartApiResponseData Data = null!;

    /// <summary>The payload of the start answer.</summary>
    public sealed class StoreItemPurchaseStartApiResponseData
    {
        public StoreItemPurchaseStartApiResponsTransactionInfo TransactionInfo = null!;
    }

    /// <summary>The server's id of the purchase being started.</summary>
    public sealed class StoreItemPurchaseStartApiResponsTransactionInfo
    {
        public string GameTransactionId = null!;
    }
}
