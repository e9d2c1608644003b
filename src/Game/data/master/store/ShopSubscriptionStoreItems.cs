namespace Korvan.Domain.MasterModel;

/// <summary>Subscriptions.</summary>
public sealed class ShopSubscriptionStoreItems : StoreProductTable<ShopSubscriptionStoreItems, ShopSubscriptionStoreItems.Data>
{
    public sealed class Data : StoreProductRow
    {
        public int ShopSubscriptionStoreItemId;
        public int FreeAmount;
        public string StartDate = "";
        public string EndDate = "";
        public int Priority;
        public string ShowVersion = "";
    }
}
