/*
 * Feeds one-off gem packs to StoreProductTable, which picks the product ids for this platform by
 * the StoreType of each row.
 */
namespace Korvan.Domain.MasterModel;

/// <summary>One-off gem packs.</summary>
public sealed class ShopStoreItems : StoreProductTable<ShopStoreItems, ShopStoreItems.Data>
{
    public sealed class Data : IStoreProductRow
    {
        public int Id;
        public int ShopStoreItemId;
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
        public int PurchaseCountLimit;
        public int DailyPurchaseCountLimit;
        public string ImageName = "";
        public string ShowVersion = "";

        /// <summary>
        /// A field can't implement an interface property, so this explicit member passes the field
        /// of the same name on.
        /// </summary>
        int IStoreProductRow.StoreType => StoreType;

        string IStoreProductRow.ProductId => ProductId;

        /// <summary>
        /// The key is Id, not ShopStoreItemId.
        /// </summary>
        public int GetPrimaryKey() => Id;
    }
}
