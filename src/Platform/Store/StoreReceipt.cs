namespace Korvan.Platform;

/// <summary>The proof of a payment. Its JSON text is what the game hands to its server.</summary>
public sealed class StoreReceipt
{
    public string Payload = "";
    public string AccountId = "";
    public Line[] Purchases = [];

    /// <summary>A text that is no receipt has no lines.</summary>
    public static Line[] LinesOf(string text) => Json.TryParse<StoreReceipt>(text, out var receipt) ? receipt.Purchases : [];

    /// <summary>One product that was paid for; the time is in milliseconds since 1970.</summary>
    public sealed class Line
    {
        public string ProductId = "";
        public string TransactionId = "";
        public long PurchaseTime;
    }
}
