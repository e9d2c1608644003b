/*
 * Feeds subscriptions to StoreProductTable, whose GetProductIds sees the rows only as
 * IStoreProductRow.
 */
namespace Korvan.Domain.MasterModel;

/// <summary>Subscriptions.</summary>
public sealed class ShopSubscriptionStoreItems : StoreProductTable<ShopSubscriptionStoreItems, ShopSubscriptionStoreItems.Data>
{
    public sealed class Data : IStoreProductRow
    {
        /// <summary>
        /// Field order mirrors the server's columns and the cache file, so a new field belongs at
        /// its column's position, not at the end by habit.
        /// </summary>
        public int Id;
        public int ShopSubscriptionStoreItemId;
        public int StoreType;
        public string ProductId = "";
        public int Price;
        public string Name = "";
        public string Description = "";
        public int PaidAmount;
        public int FreeAmount;
        public string StartDate = "";
        public string EndDate = "";
        public int Priority;
        public string ImageName = "";
        public string ShowVersion = "";

        int IStoreProductRow.StoreType => StoreType;

        string IStoreProductRow.ProductId => ProductId;

        /// <summary>
        /// Lookups go by Id; ShopSubscriptionStoreItemId is ordinary data.
        /// </summary>
        public int GetPrimaryKey() => Id;
    }
}
