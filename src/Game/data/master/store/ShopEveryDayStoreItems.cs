namespace Korvan.Domain.MasterModel;

/// <summary>Packs that give gems on each day of a term.</summary>
public sealed class ShopEveryDayStoreItems : StoreProductTable<ShopEveryDayStoreItems, ShopEveryDayStoreItems.Data>
{
    public sealed class Data : StoreProductRow
    {
        public int ShopEveryDayStoreItemId;
        public int GiftAmount;
        public int GiftTermDay;
        public int RepeatDelayDay;
    }
}
