/*
 * Sends the purchase to a debug endpoint and takes the resulting presents and wallet from the
 * response, before it calls back and opens the item confirmation.
 */
using Korvan.Api.Response;
using Korvan.Domain.Shop;
using Korvan.Modal.Shop;

namespace Korvan;

public sealed partial class BuyStoreItem
{
    /// <summary>Books a store item as bought, without the store or any payment.</summary>
    public static void DebugBuyDiamond(int iStoreItemId, int iEveryDayStoreItemId, Action? iSuccess, IShopItemData iItemData) =>
        DebugRequest.WithLongKey(UrlDefine.Kind.DebugShopPurchase,
                ("ShopStoreItemId", iStoreItemId), ("ShopPrizeItemId", ""), ("ShopEveryDayStoreItemId", iEveryDayStoreItemId))
            .Send<UserApiResponse>(response =>
            {
                // Presents and wallet are updated before iSuccess runs, so a callback that redraws
                // the balance, as DebugPurchase passes, comes after the new values are in.
                Domain.User.PresentList.Instance.ReflectionResponseData(response.Data.User.Presents);
                Domain.User.Wallet.Instance.ReflectionResponseData(response.Data.User.Wallet);
                iSuccess?.Invoke();
                APIConnector.Instance.DestroyLoadingPanel();
                ModalItemGetConfirm.Open(iItemData, ModalItemPurchase.ItemType.StoreItem, 1);
            });
}
