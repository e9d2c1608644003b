namespace Korvan.Tolm;

/// <summary>One purchase that a store receipt proves.</summary>
public sealed record PurchaseReceipt(string productID, string transactionID, DateTime purchaseDate)
{
    public bool Equal(PurchaseReceipt other) => this == other;
}
