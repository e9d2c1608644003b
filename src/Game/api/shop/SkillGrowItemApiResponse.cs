/*
 * Holds the list of skill-growth items that are paid for with other skill-growth items, and
 * presents each record as a shop line. Unlike lists with one fixed currency, each line names its
 * own cost item, so the cost's name and the player's holding are looked up by CostId when read.
 */
using Korvan.ApiBase.Response;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan.Api.Response.Shop;

/// <summary>The skill-growth items exchanged for other skill-growth items.</summary>
public sealed class SkillGrowItemApiResponse : SafeResponse<SkillGrowItemApiResponse>
{
    public SkillGrowItemApiResponseData Data = null!;

    /// <summary>The payload of the skill-item list.</summary>
    public sealed class SkillGrowItemApiResponseData
    {
        public SkillGrowItemData[] ShopSkillGrowItemLineup = null!;

        /// <summary>A line that costs a skill-growth item.</summary>
        public sealed class SkillGrowItemData : ExchangeLine
        {
            public uint Id;
            public int ShopSkillGrowItemLineupId;
            /// <summary>
            /// Identifies the item that is paid, not the one received; CostAmount says how many of
            /// it.
            /// </summary>
            public int CostId;
            public int CostAmount;
            public string CreatedAt = null!;
            public string UpdatedAt = null!;

            public override int ItemId => ShopSkillGrowItemLineupId;
            public override string CostItemName => ItemUtility.GetName((int)Items.ItemType.SkillGrow, CostId);
            public override int CostItemPossessionNum => SkillGrowItem.Instance.GetSkillGrowItem(CostId);
            public override int ItemPrice => CostAmount;
            public override string ItemPriceText => $"{CostItemName}：{CostAmount.ToStringComma()}";
            /// <summary>
            /// The record has no type field, because the goods are skill-growth items too; the type
            /// is therefore fixed.
            /// </summary>
            public override int ItemPrizeType => (int)Items.ItemType.SkillGrow;
        }
    }
}
