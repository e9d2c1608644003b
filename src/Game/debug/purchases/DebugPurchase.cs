/*
 * Fetches the shop's store items at start and fills a dropdown with their names. The book button
 * sends the chosen one to BuyStoreItem.DebugBuyDiamond, while the other button opens
 * ModalPurchaseTest with the store's own products.
 */
using Korvan.Api;
using Korvan.Domain.Shop;
using Korvan.Tolm;
using static Korvan.DebugKit;

namespace Korvan;

/// <summary>Offers the two ways of trying a purchase: booked on the server alone, or through the store.</summary>
public sealed class DebugPurchase : Component
{
    private Dropdown _packDropdown = null!;
    private IShopItemData[] _packs = [];

    protected override void OnStart() => ShopApi.ConnectShopStoreItem(response =>
    {
        _packs = response.Data.ShopStoreItem;
        // The response can arrive after the dropdown is gone, hence OrNull.
        _packDropdown.OrNull()?.SetOptions(_packs.Select(pack => pack.ItemName));
    });

    private static void OpenStoreTest() => ModalPurchaseTest.Open(IapManager.Instance.GetProducts() ?? []);

    private void Book()
    {
        // The options were made from _packs in the same order, so the index fits both. Before the
        // response, or with an empty list, this finds null and the tap does nothing.
        if (_packs.ElementAtOrDefault(_packDropdown.Index) is { } pack)
        {
            BuyStoreItem.DebugBuyDiamond(pack.ItemId, 0, () => Node.FindComponent<DebugItem.DebugItem>()?.WalletDraw(), pack);
        }
    }

    private Node Layout() =>
        Section("Purchase", "購入",
            Note("支払いなしで、サーバーに購入を記録します。"),
            Line(WideDropdown("PackDropdown").Bind(out _packDropdown), Kit.SmallButton("BookButton", "記録", Book)),
            Line(WideButton("StoreTestButton", "ストアを通して購入テスト", OpenStoreTest)));
}
