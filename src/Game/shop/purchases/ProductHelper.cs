/*
 * Tracks one store delivery until it can be confirmed. The receipts are parsed once on
 * construction and serve to recognise repeats through Equal; those added with
 * AddCompleteTogetherProduct are confirmed along with the first by Complete.
 */
using Korvan.Platform;

namespace Korvan.Tolm;

/// <summary>A delivery that was sent to the server, with the repeats of it that arrived before the answer.</summary>
public sealed class ProductHelper(StoreProduct product)
{
    private readonly StoreProduct m_Product = product;
    private readonly List<PurchaseReceipt> m_PurchaseReceiptList = ReceiptsOf(product);
    private readonly List<StoreProduct> m_CompleteTogether = [];
    private Delivery m_Result = Delivery.Pending;

    public string GetProductId() => m_Product.Id;

    /// <summary>
    /// A delivery without a readable receipt line never counts as complete, even after Complete has
    /// run.
    /// </summary>
    public bool IsComplete() => m_PurchaseReceiptList.Count > 0 && m_Result == Delivery.Complete;

    public void AddCompleteTogetherProduct(StoreProduct product) => m_CompleteTogether.Add(product);

    public void Complete()
    {
        m_Result = Delivery.Complete;
        IapManager.Instance.ConfirmPendingPurchase(m_Product);
        m_CompleteTogether.ForEach(IapManager.Instance.ConfirmPendingPurchase);
    }

    /// <summary>
    /// Compares receipts regardless of order: the counts must match and each receipt must be found
    /// here with the same product, transaction and date.
    /// </summary>
    public bool Equal(StoreProduct product)
    {
        var receipts = ReceiptsOf(product);
        return receipts.Count == m_PurchaseReceiptList.Count && receipts.TrueForAll(receipt => m_PurchaseReceiptList.Exists(receipt.Equal));
    }

    /// <summary>
    /// PurchaseTime counts milliseconds from the Unix epoch, so 1000 is one second past it.
    /// </summary>
    private static List<PurchaseReceipt> ReceiptsOf(StoreProduct product) =>
    [
        .. from line in StoreReceipt.LinesOf(product.Receipt)
           select new PurchaseReceipt(line.ProductId, line.TransactionId, DateTime.UnixEpoch.AddMilliseconds(line.PurchaseTime)),
    ];
}
