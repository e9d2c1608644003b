using Korvan.Api.Response.Shop;

namespace Korvan.Domain.Shop;

using Deals = DealPackStoreItemApiResponse.DealPackStoreItemApiResponseData;

/// <summary>A deal pack: a shop line with contents, and perhaps a subscription.</summary>
public interface IShopDealsContent : IShopItemData
{
    bool CanPurchase { get; }
    Deals.ProductData[] Products { get; }
    int ShopEveryDayStoreItemId { get; }
    string ItemCountLimitText { get; }
    Deals.SubscriptionInfo? SubscriptionInfo { get; }
}
