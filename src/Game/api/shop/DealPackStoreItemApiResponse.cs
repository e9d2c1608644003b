/*
 * Carries the deal packs as lines the shop can list and sell. Each DealPack serves two readers
 * from the same fields: its overrides answer for StoreLine, and its explicit properties answer for
 * IShopDealsContent. Whether the pack is a subscription decides how its purchase limit is worded.
 */
using Korvan.ApiBase.Response;
using Korvan.Domain.Shop;

namespace Korvan.Api.Response.Shop;

/// <summary>The deal packs and subscriptions.</summary>
public sealed class DealPackStoreItemApiResponse : SafeResponse<DealPackStoreItemApiResponse>
{
    public DealPackStoreItemApiResponseData Data = null!;

    /// <summary>The payload of the deal list.</summary>
    public sealed class DealPackStoreItemApiResponseData
    {
        public DealPack[] DealPacks = null!;

        /// <summary>A pack of goods, a daily pack or a subscription.</summary>
        public sealed class DealPack : StoreLine, IShopDealsContent
        {
            public int ShopEveryDayStoreItemId;
            public string Image = null!;
            public bool CanPurchase;
            public ProductData[] Products = null!;
            public int IsSubscription;
            public SubscriptionInfo? SubscriptionInfo;

            /// <summary>
            /// The price is in Price and reaches the player through ItemPriceText, so a calculation
            /// with ItemPrice gets 0 for a pack.
            /// </summary>
            public override int ItemPrice => 0;
            /// <summary>
            /// The yen text is only the argument here; StorePriceOr decides what is returned.
            /// </summary>
            public override string ItemPriceText => StorePriceOr($"￥{Price.ToStringComma()}");
            public override string ItemImageName => Image;
            /// <summary>
            /// The pack has no single amount, because each entry in Products carries its own.
            /// </summary>
            public override int ItemAmount => 0;
            /// <summary>
            /// Only 1 marks a subscription; 0 or another number makes an ordinary pack.
            /// </summary>
            public override bool isSubscription => IsSubscription == 1;

            /// <summary>
            /// The same limit counts months for a subscription and purchases for other packs. A
            /// limit of 3 reads 購入可能：3ヶ月 on a subscription, while ShopCountText words it for the
            /// rest.
            /// </summary>
            public string ItemCountLimitText => (isSubscription, PurchaseCountLimit) switch
            {
                (true, var months) => $"購入可能：{months}ヶ月",
                (false, var times) => ShopCountText.Remaining("購入回数", times),
            };

            bool IShopDealsContent.CanPurchase => CanPurchase;
            ProductData[] IShopDealsContent.Products => Products;
            int IShopDealsContent.ShopEveryDayStoreItemId => ShopEveryDayStoreItemId;
            SubscriptionInfo? IShopDealsContent.SubscriptionInfo => SubscriptionInfo;

            /// <summary>
            /// The count is left out, so the question reads the same for 1 as for 5.
            /// </summary>
            public override string ItemBuyCountMessage(int count) => $"{Name}を購入しますか？";
        }

        /// <summary>One of the goods in a pack.</summary>
        public sealed class ProductData
        {
            public string Image = null!;
            public string Name = null!;
            public string Description = null!;
            public int RewardType;
            public int RewardId;
            public int Amount;
        }

        /// <summary>The state of the player's subscription; 1 in IsGrace means the grace period.</summary>
        public sealed class SubscriptionInfo
        {
            public bool IsEffect;
            public int ChainCount;
            public int PurchaseCount;
            public string ExpiresDate = null!;
            public string GraceDate = null!;
            public int IsGrace;
        }
    }
}
