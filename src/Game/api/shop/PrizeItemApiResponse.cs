/*
 * Holds the list of goods that cost prize tokens and presents each record as a shop line. The
 * overrides take price, id and type from the record, while the balance comes from the wallet at
 * the time of reading. The confirmation question is left to ExchangeLine, as CostQuestion is not
 * overridden here.
 */
using Korvan.ApiBase.Response;
using Korvan.Domain.User;

namespace Korvan.Api.Response.Shop;

/// <summary>The goods exchanged for prize tokens.</summary>
public sealed class PrizeItemApiResponse : SafeResponse<PrizeItemApiResponse>
{
    public PrizeItemApiResponsePrize Data = null!;

    /// <summary>The payload of the prize list.</summary>
    public sealed class PrizeItemApiResponsePrize
    {
        public PrizeData[] ShopPrizeItem = null!;

        /// <summary>A line that costs prize tokens.</summary>
        public sealed class PrizeData : ExchangeLine
        {
            public uint Id;
            public int ShopPrizeItemId;
            public int PrizeType;
            public int PrizeTokenCost;

            public override int ItemId => ShopPrizeItemId;
            public override string CostItemName => "希少結晶";
            public override int CostItemPossessionNum => (int)Wallet.Instance.PrizeToken.Value;
            public override int ItemPrice => PrizeTokenCost;
            /// <summary>
            /// Adds the counter after the number: a cost of 5 gives "希少結晶：5個".
            /// </summary>
            public override string ItemPriceText => $"{CostItemName}：{PrizeTokenCost.ToStringComma()}個";
            public override int ItemPrizeType => PrizeType;
        }
    }
}
