using Korvan.Domain.Shop;

namespace Korvan.Api.Response.Shop;

/// <summary>What the lines of every shop list share, and the answers that most of them give.</summary>
public abstract class ShopLine : IShopItemData
{
    public string Name = null!;
    public string Description = null!;
    public string EndDate = null!;

    public abstract int ItemId { get; }
    public string ItemName => Name;
    public string ItemDescription => Description;
    public abstract string CostItemName { get; }
    public virtual int CostItemPossessionNum => 0;
    public abstract int ItemPrice { get; }
    public abstract string ItemPriceText { get; }
    public abstract string ItemBuyType { get; }
    public abstract int ItemCountLimit { get; }
    public virtual int ItemCostType => -1;
    public string ItemEndDate => EndDate;
    public abstract int ItemPrizeId { get; }
    public abstract int ItemPrizeType { get; }
    public virtual string? ItemImageName => null;
    public abstract int ItemAmount { get; }
    public virtual int ItemPaidAmount => 0;
    public virtual int ItemFreeAmount => 0;
    public virtual string? ItemProductId => null;
    public abstract ShopSceneManager.PurchaseType ItemPurchaseType { get; }
    public virtual bool IsShowPresentButton => true;

    // The records that can be subscriptions have a numeric key of the view's name.
    public virtual bool isSubscription => false;
    bool IShopItemData.IsSubscription => isSubscription;

    public abstract string ItemBuyCountMessage(int count);

    protected static string Highlight(string text) => $"<color=#f53190>{text}</color>";
}
