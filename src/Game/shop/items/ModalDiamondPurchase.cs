/*
 * Fetches the gems on sale when the window starts and lists them with the same line that the shop
 * uses. Success and failure both end in Show, where an empty array brings up the notice. An
 * optional action from the caller runs when the window closes.
 */
using Korvan.Api;
using Korvan.Domain.Shop;
using Korvan.Modal.Shop;

namespace Korvan.Modal;

/// <summary>Sells gems where the player has run short and cannot leave for the shop.</summary>
public sealed class ModalDiamondPurchase : ModalBase
{
    private RecycleGridLayoutGroup _recycleGridlayoutGroup = null!;
    private Node _noneMessage = null!;
    private Action? _closeAction;

    /// <summary>
    /// When no window is opened, the assignment is skipped and the action is dropped.
    /// </summary>
    public static void Open(Action? iCloseAction = null, Node? iOther = null) =>
        OpenOnce<ModalDiamondPurchase>()?._closeAction = iCloseAction;

    public override void Close()
    {
        // Ignoring a close during a connection keeps the window up until the answer is in.
        // Ignoring it during the closing animation keeps the action from running twice.
        if (!APIConnector.Instance.IsConnecting && !IsDuringCloseAnimation)
        {
            _closeAction?.Invoke();
            base.Close();
        }
    }

    /// <summary>
    /// Also the failure callback of the request, so a failed fetch looks the same as an empty shop.
    /// </summary>
    public void ShowNotAvailableForPurchase() => Show([]);

    protected override void OnStart() =>
        ShopApi.ConnectShopStoreItem(response => Show(response.Data.ShopStoreItem ?? []), ShowNotAvailableForPurchase);

    private void Show(IShopItemData[] products)
    {
        _noneMessage.SetActive(products.Length == 0);
        // The handler and the count below come from the same array, so that the index of a cell is
        // always a valid product.
        _recycleGridlayoutGroup.onVisibleListItem = (cell, done) =>
        {
            cell.Node.Require<ShopItemLine>().SetData(ShopTabManager.ShopTabType.Purchase, products[cell.index], null);
            done();
        };
        _recycleGridlayoutGroup.Init();
        _recycleGridlayoutGroup.listItemCount = products.Length;
    }

    [Template("Prefabs/Modal/ModalDiamondPurchase")]
    private Node Layout() =>
        Kit.Window(WindowSize.Large with { Width = 832 },
            Kit.TitleBar("虹宝玉の購入"),
            Kit.Body(
                Kit.ListWell(
                    Kit.RecycleList("Products", Template.Of<ShopItemLine>(), ShopItemLine.Height)
                        .With<ShopShowLineupList>().Bind(out _recycleGridlayoutGroup),
                    Kit.EmptyNotice("NoneMessage", "ただいま購入できる商品はありません").Bind(out _noneMessage)),
                ShopSceneManager.TradeButtons()),
            Kit.CloseCorner());
}
