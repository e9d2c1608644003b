/*
 * Holds the list of goods that cost friend points and presents each record as a shop line. The
 * fields take what the answer carries, and the overrides map them to the names by which shop
 * screens and purchase dialogs read a line of any kind. The player's balance is not part of the
 * answer but comes from the wallet.
 */
using Korvan.ApiBase.Response;
using Korvan.Domain.User;

namespace Korvan.Api.Response.Shop;

/// <summary>The goods exchanged for friend points.</summary>
public sealed class FriendPointItemApiResponse : SafeResponse<FriendPointItemApiResponse>
{
    public FriendPointItemApiResponseData Data = null!;

    /// <summary>The payload of the friend-point list.</summary>
    public sealed class FriendPointItemApiResponseData
    {
        public FriendItemData[] ShopFriendPointItem = null!;

        /// <summary>A line that costs friend points.</summary>
        public sealed class FriendItemData : ExchangeLine
        {
            public uint Id;
            public int ShopFriendPointItemId;
            public int PrizeType;
            public int FriendPointCost;
            public string CreatedAt = null!;
            public string UpdatedAt = null!;

            public override int ItemId => ShopFriendPointItemId;
            public override string CostItemName => "フレンドpt";
            /// <summary>
            /// Read from the wallet on each access, so it follows the balance rather than keeping
            /// the value from when the list was fetched.
            /// </summary>
            public override int CostItemPossessionNum => (int)Wallet.Instance.FriendPoint.Value;
            public override int ItemPrice => FriendPointCost;
            public override string ItemPriceText => $"{CostItemName}：{FriendPointCost.ToStringComma()}";
            public override int ItemPrizeType => PrizeType;

            /// <summary>
            /// Opens with the unit and holds no number, so it reads as a sentence only after an
            /// amount.
            /// </summary>
            protected override string CostQuestion => "pt消費して\n交換しますか？";
        }
    }
}
