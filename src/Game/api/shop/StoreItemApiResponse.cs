/*
 * Holds the gem packs sold for real money and presents each as a shop line. StoreLine supplies the
 * product id, purchase limit and purchase type; this record adds the gem amounts, the image and
 * the price text.
 */
using Korvan.ApiBase.Response;

namespace Korvan.Api.Response.Shop;

/// <summary>The gems sold for real money.</summary>
public sealed class StoreItemApiResponse : SafeResponse<StoreItemApiResponse>
{
    public StoreItemApiResponseData Data = null!;

    /// <summary>The payload of the store list.</summary>
    public sealed class StoreItemApiResponseData
    {
        public ProductData[] ShopStoreItem = null!;

        /// <summary>A pack of gems.</summary>
        public sealed class ProductData : StoreLine
        {
            public uint Id;
            public int StoreType;
            public int TabId;
            public int PaidAmount;
            public int FreeAmount;
            public string StartDate = null!;
            public int Priority;
            public int DailyPurchaseCountLimit;
            public string ImageName = null!;
            public string ShowVersion = null!;

            public override int ItemPrice => Price;
            /// <summary>
            /// The store's own text wins when it is not empty; otherwise a Price of 120 shows as
            /// "￥120".
            /// </summary>
            public override string ItemPriceText => StorePriceOr($"￥{Price.ToStringComma()}");
            public override string ItemImageName => ImageName;
            /// <summary>
            /// Paid and free gems together: 100 paid and 20 free give 120.
            /// </summary>
            public override int ItemAmount => PaidAmount + FreeAmount;
            public override int ItemPaidAmount => PaidAmount;
            public override int ItemFreeAmount => FreeAmount;
            /// <summary>
            /// Overrides the default of true, so the window after the purchase does not offer the
            /// present box.
            /// </summary>
            public override bool IsShowPresentButton => false;

            /// <summary>
            /// The count plays no part: the question names one pack and its price.
            /// </summary>
            public override string ItemBuyCountMessage(int count) => $"{Name}を{Highlight(ItemPriceText)}で購入しますか？";
        }
    }
}
