namespace Korvan.Domain.MasterModel;

/// <summary>One-off gem packs.</summary>
public sealed class ShopStoreItems : StoreProductTable<ShopStoreItems, ShopStoreItems.Data>
{
    public sealed class Data : StoreProductRow
    {
        public int ShopStoreItemId;
        public int FreeAmount;
        public string StartDate = "";
        public string EndDate = "";
        public int Priority;
        public int PurchaseCountLimit;
        public int DailyPurchaseCountLimit;
        public string ShowVersion = "";
    }
}
