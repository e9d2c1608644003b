/*
 * Leads a store purchase through its checks to IapManager. CloseAndBuy closes the confirming
 * window and passes the entry on, CheckBuyStoreItem refuses an amount the wallet has no room for,
 * and BuyDiamond refuses a product that the store does not offer before it blocks the screen and
 * starts the purchase. A refusal by either check opens a message and calls neither action.
 */
using Korvan.Domain.Shop;
using Korvan.Domain.User;
using Korvan.Tolm;

namespace Korvan;

/// <summary>The way from a shop window into a store purchase, past the checks that can refuse it.</summary>
public sealed partial class BuyStoreItem : Component
{
    /// <summary>Closes the window that confirmed the purchase, and buys.</summary>
    public static void CloseAndBuy(ModalBase window, IShopItemData item, int shopEveryDayStoreItemId, Action? onBought)
    {
        // A tap while the window is closing or a request is running is dropped, so that a double
        // tap does not start a second purchase.
        if (window.IsDuringCloseAnimation || APIConnector.Instance.IsConnecting)
        {
            return;
        }

        window.CloseSe = SoundManager.SE.YesOk;
        window.Close();
        window.Node.GetOrAdd<BuyStoreItem>().CheckBuyStoreItem(item, shopEveryDayStoreItemId, Bought, failedAction: null);

        void Bought()
        {
            onBought?.Invoke();
            AnalyticsLogsSender.Purchase(item.ItemProductId ?? "", item.ItemPrice);
        }
    }

    public static void CheckBuyStoreItem(
        string productId, int freeAmount, int paidAmount, int shopStoreItemId, int shopEveryDayStoreItemId,
        Action? successAction, Action? failedAction)
    {
        // Free and paid amounts count together: 100 free and 500 paid need room for 600.
        if (Wallet.Instance.IsAddOK(freeAmount + paidAmount))
        {
            BuyDiamond(productId, shopStoreItemId, shopEveryDayStoreItemId, successAction, failedAction);
        }
        else
        {
            ModalCommonMessage.Open(GameStrings.GetString(GameStrings.Key.ShopBuyFailedTitle), "虹宝玉の所持上限に達するため、\n購入できません。");
        }
    }

    public static void BuyDiamond(
        string productId, int shopStoreItemId, int shopEveryDayStoreItemId, Action? successAction, Action? failedAction)
    {
        if (!IapManager.Instance.IsAvailableProduct(productId))
        {
            ModalCommonMessage.OpenMiddle("エラー", "現在このアイテムは購入出来ません");
            return;
        }

        APIConnector.Instance.ShowLoadingPanel();
        IapManager.Instance.BuyConsumable(
            productId, shopStoreItemId, shopEveryDayStoreItemId, Unblocking(successAction), Unblocking(failedAction));

        // The panel goes after the action has run. Adding to a null delegate gives the removal
        // alone, so a caller without an action still gets its screen unblocked.
        static Action Unblocking(Action? action) => action + APIConnector.Instance.DestroyLoadingPanel;
    }

    public void CheckBuyStoreItem(IShopItemData iProductData, int shopEveryDayStoreItemId, Action? successAction, Action? failedAction) =>
        CheckBuyStoreItem(
            iProductData.ItemProductId ?? "", iProductData.ItemFreeAmount, iProductData.ItemPaidAmount, iProductData.ItemId,
            shopEveryDayStoreItemId, successAction, failedAction);
}
