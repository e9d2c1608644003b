/*
 * Feeds daily gem packs to StoreProductTable, which reads each row's StoreType and ProductId
 * through IStoreProductRow to list the ids to register.
 */
namespace Korvan.Domain.MasterModel;

/// <summary>Packs that give gems on each day of a term.</summary>
public sealed class ShopEveryDayStoreItems : StoreProductTable<ShopEveryDayStoreItems, ShopEveryDayStoreItems.Data>
{
    public sealed class Data : IStoreProductRow
    {
        /// <summary>
        /// Keep the fields in the order of the server's columns, because the cache file relies on
        /// it.
        /// </summary>
        public int Id;
        public int ShopEveryDayStoreItemId;
        public int StoreType;
        public string ProductId = "";
        public string Name = "";
        public string Description = "";
        public int Price;
        public int PaidAmount;
        public int GiftAmount;
        public int GiftTermDay;
        public int RepeatDelayDay;
        public string ImageName = "";

        int IStoreProductRow.StoreType => StoreType;

        string IStoreProductRow.ProductId => ProductId;

        public int GetPrimaryKey() => Id;
    }
}
