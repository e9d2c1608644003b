/*
 * Builds one request for each shop list and one for exchanges, and hands the typed answer to the
 * caller's callback. Lists that need no choice are requested by address alone; those of one event
 * or gacha point also take a form from the caller. Apart from Restore, the methods pass through
 * the private Send, which adds the loading panel and the failure callback.
 */
using Korvan.Api.Response;
using Korvan.Api.Response.Shop;
using Korvan.ApiBase.Response;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Fetches the shop's lists and posts exchanges. Callers reflect the user parts of the answers themselves.</summary>
public static class ShopApi
{
    public static void ConnectShopStoreItem(Action<StoreItemApiResponse>? iSuccess, Action? iFailed = null) =>
        Send(ApiRequest.Get(Kind.ShopStoreItem), iSuccess, iFailed);

    public static void ConnectDealPackStoreItem(Action<DealPackStoreItemApiResponse>? iSuccess, Action? iFailed = null) =>
        Send(ApiRequest.Get(Kind.ShopDealPackStoreItem), iSuccess, iFailed);

    public static void ConnectShopDiamondItem(Action<DiamondItemApiResponse>? iSuccess, Action? iFailed = null) =>
        Send(ApiRequest.Get(Kind.ShopDiamondItem), iSuccess, iFailed);

    public static void ConnectShopPrizeItem(Action<PrizeItemApiResponse>? iSuccess, Action? iFailed = null) =>
        Send(ApiRequest.Get(Kind.ShopPrizeItem), iSuccess, iFailed);

    public static void ConnectShopFriendPointItem(Action<FriendPointItemApiResponse>? iSuccess, Action? iFailed = null) =>
        Send(ApiRequest.Get(Kind.ShopFriendPointItem), iSuccess, iFailed);

    public static void ConnectShopSkillGrowExchangeItem(Action<SkillGrowItemApiResponse>? iSuccess, Action? iFailed = null) =>
        Send(ApiRequest.Get(Kind.ShopSkillGrowItemLineup), iSuccess, iFailed);

    public static void ConnectShopEventPointTab(Action<EventPointItemTabResponse>? iSuccess, Action? iFailed = null) =>
        Send(ApiRequest.Get(Kind.ShopEventPointTab), iSuccess, iFailed);

    public static void ConnectShopEventPointItem(
        Dictionary<string, string> iParam, Action<EventPointItemApiResponse>? iSuccess, Action? iFailed = null) =>
        Send(ApiRequest.To(Kind.ShopEventPointItem, iParam), iSuccess, iFailed);

    /// <summary>
    /// Comes before the item request: a tab's ShopGachaPointId is the id that the exchange lines
    /// carry too.
    /// </summary>
    public static void ConnectShopGachaPointTab(Action<GachaPointItemTabListApiResponse>? iSuccess, Action? iFailed = null) =>
        Send(ApiRequest.Get(Kind.GachaPointItemTabList), iSuccess, iFailed);

    public static void ConnectShopGachaPointExchangeItem(
        Dictionary<string, string> iParam, Action<GachaPointItemApiResponse>? iSuccess, Action? iFailed = null) =>
        Send(ApiRequest.To(Kind.GachaPointItem, iParam), iSuccess, iFailed);

    /// <summary>
    /// Bonuses arrive apart from the gems they belong to; ShopStoreItemId in both answers ties them
    /// together.
    /// </summary>
    public static void connectStoreItemBonus(Action<StoreItemBonusApiResponse>? iSuccess, Action? iFailed = null) =>
        Send(ApiRequest.Get(Kind.ShopStoreItemBonus), iSuccess, iFailed);

    /// <summary>
    /// The caller picks the address as well as the form, so one method serves different kinds of
    /// exchange. The answer is the general user response, not a shop list.
    /// </summary>
    public static void PurchaseItem(
        UrlDataOne iUrl, Dictionary<string, string> iParam, Action<UserApiResponse>? iSuccess, Action? iFailed = null) =>
        Send(ApiRequest.To(iUrl, iParam), iSuccess, iFailed);

    /// <summary>
    /// Goes round the shared Send, so it shows no loading panel and gives the caller no failure
    /// callback: a caller that waits for onSucceed is not told here of a failed restore.
    /// </summary>
    public static void Restore(Action<SubscriptionRestoreApiResponse>? onSucceed) =>
        ApiRequest.Post(Kind.SubscriptionRestore).Send(onSucceed);

    /// <summary>
    /// Both callbacks may be null and are passed on as they are. A setting added here reaches each
    /// list and exchange request, but not Restore.
    /// </summary>
    private static void Send<T>(ApiRequest request, Action<T>? success, Action? failed) where T : JsonResponseBase =>
        request.WithLoadingPanel().OnFailure(failed).Send(success);
}
