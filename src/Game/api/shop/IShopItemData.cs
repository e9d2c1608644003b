namespace Korvan.Domain.Shop;

/// <summary>One shop line of any kind, as the shop screens and purchase dialogs read it.</summary>
public interface IShopItemData
{
    int ItemId { get; }
    string ItemName { get; }
    string ItemDescription { get; }
    string CostItemName { get; }
    int CostItemPossessionNum { get; }
    int ItemPrice { get; }
    string ItemPriceText { get; }
    string ItemBuyType { get; }

    /// <summary>How many more may be bought: -1 for no limit, 0 when sold out.</summary>
    int ItemCountLimit { get; }

    /// <summary>The cost type of a gem line (2 is paid gems only); -1 elsewhere.</summary>
    int ItemCostType { get; }

    string ItemEndDate { get; }
    int ItemPrizeId { get; }
    int ItemPrizeType { get; }
    string? ItemImageName { get; }
    int ItemAmount { get; }
    int ItemPaidAmount { get; }
    int ItemFreeAmount { get; }
    string? ItemProductId { get; }
    ShopSceneManager.PurchaseType ItemPurchaseType { get; }

    /// <summary>The goods go to the present box, so the window after the purchase offers it.</summary>
    bool IsShowPresentButton { get; }

    bool IsSubscription { get; }

    string ItemBuyCountMessage(int count);
}
