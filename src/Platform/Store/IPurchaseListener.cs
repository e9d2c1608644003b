namespace Korvan.Platform;

/// <summary>Hears from the store.</summary>
public interface IPurchaseListener
{
    void OnInitializeFailed(StoreFailure error);

    Delivery ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailure failureReason);

    void OnInitialized(IStoreTill controller, IStoreAccount extensions);
}

/// <summary>The answer to a delivery: done with, or to be confirmed later.</summary>
public enum Delivery
{
    Complete,
    Pending,
}

/// <summary>Why the store cannot be used.</summary>
public enum StoreFailure
{
    NothingOnSale,
    RecordsUnreadable,
}

/// <summary>Why nothing was bought. The numbers are reported to the game's server.</summary>
public enum PurchaseFailure
{
    StoreUnavailable,
    AnotherUnderWay,
    NotOnSale,
    Cancelled,
    Declined,
    AlreadyPaid,
    Other,
}
