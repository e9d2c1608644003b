/*
 * Holds the goods of a gacha-point exchange and presents each record as a shop line through its
 * overrides. Each line carries the id of the point it costs, and the balance is looked up by that
 * id when it is asked for.
 */
using Korvan.ApiBase.Response;
using Korvan.Domain.User;

namespace Korvan.Api.Response.Shop;

/// <summary>The goods of one gacha-point exchange.</summary>
public sealed class GachaPointItemApiResponse : SafeResponse<GachaPointItemApiResponse>
{
    public ShopGachaPointData Data = null!;

    /// <summary>The payload of the gacha-point list.</summary>
    public sealed class ShopGachaPointData
    {
        public ShopGachaPoint[] ShopGachaPoint = null!;
    }

    /// <summary>A line that costs gacha points.</summary>
    public sealed class ShopGachaPoint : ExchangeLine
    {
        public int ShopGachaPointItemId;
        public int ShopGachaPointId;
        public int CostAmount;
        public int PrizeType;

        public override int ItemId => ShopGachaPointItemId;
        public override string CostItemName => "ガチャポイント";
        /// <summary>
        /// Lines with different ids can show different balances, whereas CostItemName is the same
        /// for all of them.
        /// </summary>
        public override int CostItemPossessionNum => GachaPointList.Instance.GetGachaPoint(ShopGachaPointId);
        public override int ItemPrice => CostAmount;
        /// <summary>
        /// Uses a shorter label than CostItemName: a cost of 300 gives "ポイント：300".
        /// </summary>
        public override string ItemPriceText => $"ポイント：{CostAmount.ToStringComma()}";
        public override int ItemPrizeType => PrizeType;

        protected override string CostQuestion => "個消費して\n購入しますか？";
    }
}
