using Korvan.Platform;
using Korvan.Tolm;

namespace Korvan;

/// <summary>Buys any of the store's products directly, past the shop and its checks.</summary>
public sealed class ModalPurchaseTest : ModalBase
{
    private Node _parentTransform = null!;
    private IReadOnlyList<StoreProduct> m_productList = [];

    public static void Open(IReadOnlyList<StoreProduct> iProductList) => OpenOnce<ModalPurchaseTest>()?.Initialize(iProductList);

    public void Initialize(IReadOnlyList<StoreProduct> iProductList)
    {
        m_productList = iProductList;
        CreateObjects();
    }

    /// <summary>Tells the store that every purchase it is still holding has been dealt with.</summary>
    public void Pending() => m_productList.ForEach(IapManager.Instance.ConfirmPendingPurchase);

    // The store gives its products neither a description nor a payout: the id stands in for the one, and 0 for the other.
    private static Node CreateObject(StoreProduct iProduct) =>
        Kit.Card("Product",
                Ui.Column("Names", 0, Kit.Line("Title", iProduct.Title), Kit.Line("Description", iProduct.Id, Style.Caption))
                    .FlexibleWidth(),
                Kit.Label("Price", iProduct.PriceText, Style.Number),
                Kit.SmallButton("BuyButton", "購入", () => Buy(iProduct)))
            .AsRow(Kit.Gap * 2).Padding(Kit.Gap * 2, 0, Kit.Gap * 2, 4).Height(72);

    private static void Buy(StoreProduct product)
    {
        IapManager.Instance.BuyConsumable(product.Id, 0, 0, null, null);
        AnalyticsLogsSender.Purchase(product.Id, 0);
    }

    private void CreateObjects()
    {
        _parentTransform.Children.ToList().ForEach(row => row.Destroy());
        m_productList.ForEach(product => CreateObject(product).SetParent(_parentTransform));
    }

    [Template("Prefabs/Modal/ModalPurchaseTest")]
    private Node Layout()
    {
        var list = Kit.ScrollColumn("Products");
        _parentTransform = list.Require<ScrollView>().Content;
        return Kit.Window(WindowSize.Large,
            Kit.TitleBar("購入テスト"),
            Kit.Body(Kit.ListWell(list)),
            Kit.ButtonRow(Kit.SecondaryButton("PendingButton", "保留中の購入を完了", Pending).Width(296)),
            Kit.CloseCorner());
    }
}
