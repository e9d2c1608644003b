using System.Globalization;

namespace Korvan.ContentBuilder;

/// <summary>The practice store's own list of products, made from the tables so that the two cannot disagree.</summary>
public sealed class StoreCatalogue : IProducer
{
    private static readonly string[] Tables = ["ShopStoreItems", "ShopEveryDayStoreItems", "ShopSubscriptionStoreItems"];

    public IEnumerable<Asset> Produce(Sources sources)
    {
        var lines =
            from table in Tables
            from row in sources.Tables[table].Rows
            select $"{row.Text("ProductId")}\t{row.Text("Name")}\t￥{row.Int("Price").ToString("N0", CultureInfo.InvariantCulture)}";
        yield return Asset.BuiltIn("Store/Products", new Words(string.Join('\n', lines)));
    }
}
