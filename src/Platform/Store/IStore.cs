namespace Korvan.Platform;

/// <summary>The device's store, which takes payments and delivers each purchase until it is confirmed.</summary>
public interface IStore
{
    /// <summary>Registers the products, reports to the listener, and then delivers whatever is still unconfirmed.</summary>
    void Connect(IPurchaseListener listener, IEnumerable<(string Id, ProductKind Kind)> products);
}

/// <summary>Sells the registered products.</summary>
public interface IStoreTill
{
    /// <summary>Null unless the product is registered and on sale.</summary>
    StoreProduct? Find(string productId);

    /// <summary>Asks the user to pay. The payload comes back in the receipt.</summary>
    void Purchase(string productId, string payload);

    /// <summary>Ends the deliveries of a purchase.</summary>
    void Confirm(StoreProduct delivered);
}

/// <summary>The user's account at the store.</summary>
public interface IStoreAccount
{
    /// <summary>The game's own name for the user, which the store writes into receipts.</summary>
    string ObfuscatedId { get; set; }

    /// <summary>Delivers the latest purchase of each subscription again, and reports whether that worked.</summary>
    void Restore(Action<bool> onDone);
}
