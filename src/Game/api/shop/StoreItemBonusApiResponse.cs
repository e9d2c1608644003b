using Korvan.ApiBase.Response;

namespace Korvan.Api.Response.Shop;

/// <summary>The bonuses attached to store items.</summary>
public sealed class StoreItemBonusApiResponse : SafeResponse<StoreItemBonusApiResponse>
{
    public StoreItemBonusApiResponseData Data = null!;

    /// <summary>The payload of the bonus list.</summary>
    public sealed class StoreItemBonusApiResponseData
    {
        public ItemBonusData[] ShopStoreItemBonus = null!;

        /// <summary>A reward that comes with a store item for a period.</summary>
        public sealed class ItemBonusData
        {
            public int Id;
            public int ShopStoreItemBonusId;
            public int ShopStoreItemId;
            public string StartDate = null!;
            public string EndDate = null!;
            public int RewardType;
            public int RewardId;
            public int RewardAmount;
            public int BonusCountLimit;
        }
    }
}
