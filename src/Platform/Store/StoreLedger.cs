namespace Korvan.Platform;

/// <summary>Every payment made on this device. Each change is on the disk before anyone hears of it.</summary>
internal sealed class StoreLedger
{
    public List<Order> Orders = [];

    private static string FilePath => Path.Combine(Device.Folder("store"), "orders.json");

    // Some thirty thousand orders, far more than a device makes.
    private const int MostBytes = 16 * 1024 * 1024;

    /// <summary>
    /// Null when the file is damaged, too long, or something other than a plain file stands in its place (a pipe is never waited on):
    /// starting afresh would write over purchases that are still owed.
    /// </summary>
    public static StoreLedger? Load()
    {
        string text;
        try
        {
            text = PlainFile.ReadText(FilePath, MostBytes);
        }
        catch (FileNotFoundException)
        {
            return new StoreLedger();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The store's records in {FilePath} cannot be read: {failure.Message}");
            return null;
        }

        return Json.TryParse<StoreLedger>(text, out var ledger) ? ledger : null;
    }

    public Order Add(string productId, string payload, string accountId)
    {
        var line = new StoreReceipt.Line
        {
            ProductId = productId,
            TransactionId = $"{Rng.NewGuid():N}.{Orders.Count + 1}",
            PurchaseTime = (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds,
        };
        var receipt = new StoreReceipt { Payload = payload, AccountId = accountId, Purchases = [line] };
        var order = new Order { ProductId = productId, Receipt = Json.Write(receipt) };
        Orders.Add(order);
        Save();
        return order;
    }

    public void Confirm(string receipt)
    {
        if (Orders.Find(order => order.Receipt == receipt && !order.IsConfirmed) is { } open)
        {
            open.IsConfirmed = true;
            Save();
        }
    }

    private void Save() => AtomicFile.WriteText(FilePath, Json.Write(this), isPrivate: true);

    internal sealed class Order
    {
        public string ProductId = "";
        public string Receipt = "";
        public bool IsConfirmed;
    }
}
