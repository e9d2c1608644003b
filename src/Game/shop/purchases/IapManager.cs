/*
 * Holds the connection to the store and the state of the purchase under way. Initialize connects
 * with the product ids, and OnInitialized stores the till and the account, without which buying,
 * listing and restoring are turned away. BuyConsumable keeps the ids and actions, asks the server
 * for a transaction id and only then opens the store's purchase, whose outcome arrives at
 * ProcessPurchase or OnPurchaseFailed. One set of fields serves these steps, so it describes a
 * single purchase at a time.
 */
using Korvan.Api;
using Korvan.Api.Response.Shop;
using Korvan.Domain.UserModel;
using Korvan.Platform;

namespace Korvan.Tolm;

/// <summary>
/// Stands between the store and the server. A purchase is confirmed to the store only once the server has granted it, and the
/// server grants a receipt only once, so an interruption at any point neither loses nor doubles it.
/// </summary>
public sealed partial class IapManager : SingletonScenelet<IapManager>, IPurchaseListener
{
    /// <summary>
    /// Consumables come first and subscriptions after them, which is also the order of GetProducts.
    /// </summary>
    private readonly List<string> m_productIds = [];
    /// <summary>
    /// Receipts sent since Initialize. A completed record stays, so that a repeated delivery of its
    /// subscription can be closed without asking the server; a refused one is removed by
    /// EndingIfRefused.
    /// </summary>
    private readonly List<ProductHelper> m_ProductHelperList = [];
    private IStoreTill? _controller;
    private IStoreAccount? _extensionProvider;
    private Action? _successAction;
    private Action? _failAction;
    /// <summary>
    /// Given by the server when a purchase starts and sent back with the receipt or the failure
    /// report. EndPurchase does not clear it.
    /// </summary>
    private string _gameTransactionId = "";
    private int _shopStoreItemId;
    private int _shopEveryDayStoreItemId;

    private static string PlayerId => User.Instance.UserId.Value ?? "";

    public static IStore GetModule() => PlatformServices.Store;

    public static void SetGooglePlayObfuscatedAccountId(IStoreAccount extensions) => extensions.ObfuscatedId = PlayerId;

    public void Initialize(List<string> iConsumableProductIds, List<string> iSubscriptionProductIds)
    {
        // The returned actions are dropped without being run, so a purchase from before the
        // reconnection no longer reports to its screen.
        EndPurchase();
        (_controller, _extensionProvider) = (null, null);
        m_ProductHelperList.Clear();
        m_productIds.Clear();
        m_productIds.AddRange([.. iConsumableProductIds, .. iSubscriptionProductIds]);
        GetModule().Connect(this,
        [
            .. iConsumableProductIds.Select(id => (id, ProductKind.Consumable)),
            .. iSubscriptionProductIds.Select(id => (id, ProductKind.Subscription)),
        ]);
    }

    public void OnInitialized(IStoreTill controller, IStoreAccount extensions)
    {
        Debug.Log("OnInitialized");
        (_controller, _extensionProvider) = (controller, extensions);
        SetGooglePlayObfuscatedAccountId(extensions);
    }

    public void OnInitializeFailed(StoreFailure error) => Debug.Log($"OnInitializeFailed : {error}");

    /// <summary>
    /// Turns false again when Initialize is called and stays so until OnInitialized brings both
    /// objects.
    /// </summary>
    public bool IsInitialized() => _controller is not null && _extensionProvider is not null;

    /// <summary>
    /// Null stands both for a store that is not connected and for an id it does not know; only the
    /// log tells the two apart.
    /// </summary>
    public StoreProduct? GetProduct(string productId)
    {
        var product = _controller?.Find(productId);
        if (product is null)
        {
            Debug.Log(IsInitialized()
                ? "GetProductID: FAIL. Not purchasing product, either is not found or is not available for purchase"
                : "GetProductID FAIL. Not initialized.");
        }

        return product;
    }

    public bool IsAvailableProduct(string productId) => GetProduct(productId) is not null;

    public string GetPrice(string productId) => GetProduct(productId)?.PriceText ?? "";

    /// <summary>
    /// Null means not initialized. Ids unknown to the store are left out, so 5 ids of which 2 are
    /// unknown give 3 products, and an empty list means that none was found.
    /// </summary>
    public List<StoreProduct>? GetProducts() =>
        IsReadyFor("GetProductIDs") ? [.. m_productIds.Select(GetProduct).OfType<StoreProduct>()] : null;

    /// <summary>Starts a purchase; of a subscription too.</summary>
    public void BuyConsumable(string productId, int shopStoreItemId, int shopEveryDayStoreItemId, Action? successAction, Action? failAction)
    {
        // Neither action runs here. BuyDiamond turns back earlier in this case, since
        // IsAvailableProduct is false without a till.
        if (!IsReadyFor("BuyProductID"))
        {
            return;
        }

        if (!IsAvailableProduct(productId))
        {
            failAction?.Invoke();
            return;
        }

        (_shopStoreItemId, _shopEveryDayStoreItemId) = (shopStoreItemId, shopEveryDayStoreItemId);
        (_successAction, _failAction) = (successAction, failAction);
        // The fields above must be set by now, because Describe reads the shop ids from them.
        ApiRequest.Post(UrlDefine.Kind.ShopStoreItemPurchaseStart, Describe(productId))
            .OnFailure(EndingIfRefused())
            .Send<StoreItemPurchaseStartApiResponse>(response =>
            {
                // Stored before the store is opened, since the delivery or failure that follows
                // sends it to the server.
                _gameTransactionId = response.Data.TransactionInfo.GameTransactionId;
                _controller?.Purchase(productId, PlayerId);
            });
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        Debug.Log($"ConfirmPendingPurchase ProductId:{product.Id}");
        _controller?.Confirm(product);
    }

    public void RestorePurchases(Action? onRestore)
    {
        if (!IsReadyFor("RestorePurchases"))
        {
            return;
        }

        // On another platform there is nothing to wait for, yet onRestore still runs so that the
        // caller can go on.
        if (Device.PlatformName is not ("iOS" or "macOS"))
        {
            Debug.Log("RestorePurchases FAIL. Not supported on this platform. Current = " + Device.PlatformName);
            onRestore?.Invoke();
            return;
        }

        Debug.Log("RestorePurchases started ...");
        _extensionProvider!.Restore(result =>
        {
            Debug.Log($"RestorePurchases continuing: {result}. If no further messages, no purchases available to restore.");
            onRestore?.Invoke();
        });
    }

    private bool IsReadyFor(string operation)
    {
        if (!IsInitialized())
        {
            Debug.Log($"{operation} FAIL. Not initialized.");
        }

        return IsInitialized();
    }

    private (string, object)[] Describe(string productId) =>
        [("ShopStoreItemId", _shopStoreItemId), ("ShopEveryDayStoreItemId", _shopEveryDayStoreItemId), ("ProductId", productId)];

    /// <summary>Hands over the purchase's actions and forgets them: their screen may be gone by the next delivery.</summary>
    private (Action? Success, Action? Fail) EndPurchase()
    {
        var actions = (_successAction, _failAction);
        (_successAction, _failAction) = (null, null);
        // Takes back the time-out that SendReceipt set for the receipt.
        APIConnector.Instance.SetTimeout(APIConnector.DEFAULT_TIME_OUT);
        return actions;
    }

    /// <summary>Leaves the dialogs to the client. After a time-out or a lost connection the request may yet succeed.</summary>
    private Func<int, string, bool> EndingIfRefused(ProductHelper? delivery = null) => (code, _) =>
    {
        // For the two excepted codes the actions and the record stay in place for a later outcome.
        // The start request passes no delivery, so its refusal ends the purchase but removes no
        // record from the list.
        if (code is not (APIConnector.TimeOutCode or APIConnector.TransportFailureCode))
        {
            EndPurchase();

            // With no answer left to wait for, the record must not hold back the next delivery of the same subscription.
            m_ProductHelperList.RemoveAll(helper => helper == delivery);
        }

        return false;
    };
}
