using Korvan.ApiBase.Response;

namespace Korvan.Api.Response.Shop;

/// <summary>The daily packs.</summary>
public sealed class EveryDayStoreItemApiResponse : SafeResponse<EveryDayStoreItemApiResponse>
{
    public ShopEveryDayStoreItemData Data = null!;

    /// <summary>The payload of the daily-pack list.</summary>
    public sealed class ShopEveryDayStoreItemData
    {
        public EveryDayStoreItemPackData[] ShopEveryDayStoreItem = null!;

        /// <summary>A pack that gives gems every day; it is sold out while days remain.</summary>
        public sealed class EveryDayStoreItemPackData
        {
            public uint Id;
            public int ShopEveryDayStoreItemId;
            public int StoreType;
            public string ProductId = null!;
            public int Price;
            public int PaidAmount;
            public int GiftAmount;
            public int GiftTermDay;
            public int RepeartDelayDay;
            public int RemainingDay;
        }
    }
}
