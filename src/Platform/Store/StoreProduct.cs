namespace Korvan.Platform;

/// <summary>Something that the store sells. It has a receipt only when it is being delivered.</summary>
public sealed record StoreProduct(string Id, ProductKind Kind, string Title, string PriceText, string Receipt = "");

/// <summary>Whether a product is used up or runs for a term.</summary>
public enum ProductKind
{
    Consumable,
    Subscription,
}
