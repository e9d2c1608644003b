using Korvan.Domain.MasterModel;
using Korvan.Tolm;

namespace Korvan.Api.Response.Shop;

/// <summary>A line that is bought with real money through the platform's store.</summary>
public abstract class StoreLine : ShopLine
{
    public int ShopStoreItemId;
    public string ProductId = null!;
    public int Price;
    public int PurchaseCountLimit;

    public override int ItemId => ShopStoreItemId;
    public override string CostItemName => "";
    public override string ItemBuyType => "購入";
    public override int ItemCountLimit => PurchaseCountLimit;
    public override int ItemPrizeId => -1;
    public override int ItemPrizeType => (int)Items.ItemType.Diamond;
    public override string ItemProductId => ProductId;
    public override ShopSceneManager.PurchaseType ItemPurchaseType => ShopSceneManager.PurchaseType.Purchase;

    /// <summary>The store's own price text, when the store knows the product.</summary>
    protected string StorePriceOr(string fallback) => IapManager.Instance.GetPrice(ProductId) is { Length: > 0 } price ? price : fallback;
}
