/*
 * Carries the goods that are exchanged for gems and adapts them to ExchangeLine. CostType decides,
 * through IsPaidOnly, which gem name and which balance a line shows. Balances are read from the
 * shared Wallet on each access, so a line kept in a list follows later changes.
 */
using Korvan.ApiBase.Response;
using Korvan.Domain.User;

namespace Korvan.Api.Response.Shop;

/// <summary>The goods exchanged for gems.</summary>
public sealed class DiamondItemApiResponse : SafeResponse<DiamondItemApiResponse>
{
    public DiamondItemApiResponseData Data = null!;

    /// <summary>The payload of the gem list.</summary>
    public sealed class DiamondItemApiResponseData
    {
        public DiamondItemData[] ShopDiamondItem = null!;

        /// <summary>A line that costs gems.</summary>
        public sealed class DiamondItemData : ExchangeLine
        {
            public uint Id;
            public int ShopDiamondItemId;
            public int PrizeType;
            public int CostType;
            public int CostAmount;
            public int DailyExchangeCountLimit;
            public string CreatedAt = null!;
            public string UpdatedAt = null!;

            public override int ItemId => ShopDiamondItemId;
            public override string CostItemName => IsPaidOnly ? "有償虹宝玉" : "虹宝玉";
            /// <summary>
            /// A paid-only line reports just the paid balance, so that free gems do not seem to
            /// cover its cost.
            /// </summary>
            public override int CostItemPossessionNum =>
                IsPaidOnly ? (int)Wallet.Instance.PaidDiamond.Value : Wallet.Instance.Diamond;
            public override int ItemPrice => CostAmount;
            public override string ItemPriceText => $"虹宝玉：{CostAmount.ToStringComma()}個";
            public override int ItemCostType => CostType;
            public override int ItemPrizeType => PrizeType;
            public int ItemDailyCountLimit => DailyExchangeCountLimit;

            /// <summary>
            /// Only cost type 2 demands paid gems; other values use the general balance.
            /// </summary>
            private bool IsPaidOnly => CostType == 2;

            /// <summary>
            /// Replaces the base question in order to show the paid and free balances apart. A cost
            /// of 300 and a count of 2 ask about 600 gems.
            /// </summary>
            public override string ItemBuyCountMessage(int count) =>
                $"虹宝玉を{TotalCost(count)}個消費して交換しますか？\n"
                + $"<size=20>（有償所持数：{Wallet.Instance.PaidDiamond.Value:N0} 無償所持数：{Wallet.Instance.FreeDiamond.Value:N0}）</size>";
        }
    }
}
