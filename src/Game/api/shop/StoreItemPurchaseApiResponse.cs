using Korvan.ApiBase.Response;

namespace Korvan.Api.Response.Shop;

/// <summary>The answer to handing in a store receipt.</summary>
public sealed class StoreItemPurchaseApiResponse : PlainResponse<StoreItemPurchaseApiResponse>
{
    public StoreItemPurchaseApiResponseData Data = null!;

    /// <summary>The payload of the purchase answer.</summary>
    public sealed class StoreItemPurchaseApiResponseData
    {
        public UserApiResponseUser User = null!;
    }

    /// <summary>The parts of the player that a purchase can change.</summary>
    public sealed class UserApiResponseUser
    {
        public UserApiResponseWallet? Wallet;
        public UserApiResponsePresent[]? Presents;
        public UserApiResponseEventPoint[]? EventPoints;
        public UserApiResponseUserAttribute? UserAttribute;
    }
}
