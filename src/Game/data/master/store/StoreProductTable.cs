using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>A table of products sold for real money.</summary>
public abstract class StoreProductTable<TABLE, DATA> : AbstractMaster<TABLE, DATA, int>
    where TABLE : StoreProductTable<TABLE, DATA>, new()
    where DATA : class, IStoreProductRow
{
    private const int ThisStore = 2;

    /// <summary>The product ids to register with this platform's store, in table order.</summary>
    public List<string> GetProductIds() => [.. Rows.Where(row => row.StoreType == ThisStore).Select(row => row.ProductId)];

    public DATA? GetData() => GetData(0);
}
