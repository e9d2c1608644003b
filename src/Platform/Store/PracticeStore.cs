/*
 * Imitates a store with a list of products, a payment dialog and a ledger on disk. Connect must
 * succeed first, since it sets the listener and the ledger that the other calls use. Purchase
 * opens the sheet, Settle records a payment, and Deliver offers the order to the listener. An
 * order stays owed until the listener answers Complete or calls Confirm, and is delivered again at
 * the next Connect or when the same product is asked for.
 */
namespace Korvan.Platform;

/// <summary>A store that goes through every step of a purchase and charges no money.</summary>
public sealed class PracticeStore : IStore, IStoreTill, IStoreAccount
{
    // One product a line: id, title and price, separated by tabs.
    private const string CataloguePath = "Store/Products";

    private readonly Dictionary<string, StoreProduct> _products = [];
    private IPurchaseListener _listener = null!;
    private StoreLedger _ledger = null!;
    private PaymentSheet? _sheet;

    public string ObfuscatedId { get; set; } = "";

    public void Connect(IPurchaseListener listener, IEnumerable<(string Id, ProductKind Kind)> products)
    {
        Register(products);
        if (_products.Count == 0 || StoreLedger.Load() is not { } ledger)
        {
            listener.OnInitializeFailed(_products.Count == 0 ? StoreFailure.NothingOnSale : StoreFailure.RecordsUnreadable);
            return;
        }

        (_listener, _ledger) = (listener, ledger);
        // Comes before the deliveries, so that the listener already holds the till it needs to
        // confirm a pending one.
        listener.OnInitialized(this, this);
        // FindAll copies the matches, so a change to the orders during a delivery does not disturb
        // the loop.
        ledger.Orders.FindAll(order => !order.IsConfirmed).ForEach(Deliver);
    }

    public StoreProduct? Find(string productId) => _products.GetValueOrDefault(productId);

    public void Purchase(string productId, string payload)
    {
        if (Find(productId) is not { } product)
        {
            // The listener expects a product, so one is made up from the id alone; its kind
            // carries no meaning.
            _listener.OnPurchaseFailed(new StoreProduct(productId, ProductKind.Consumable, productId, ""), PurchaseFailure.NotOnSale);
        }
        else if (_sheet.IsAlive())
        {
            _listener.OnPurchaseFailed(product, PurchaseFailure.AnotherUnderWay);
        }
        else if (_ledger.Orders.Find(order => order.ProductId == productId && !order.IsConfirmed) is { } owed)
        {
            // The user has paid for this already, so the owed order is delivered instead of asking
            // for money again.
            _listener.OnPurchaseFailed(product, PurchaseFailure.AlreadyPaid);
            Deliver(owed);
        }
        else
        {
            _sheet = PaymentSheet.Show(product, refusal => Settle(product, payload, refusal));
        }
    }

    public void Confirm(StoreProduct delivered) => _ledger.Confirm(delivered.Receipt);

    public void Restore(Action<bool> onDone)
    {
        var subscriptions = _ledger.Orders.Where(order => Find(order.ProductId)?.Kind == ProductKind.Subscription);
        // Orders are kept in the order of payment, so Last is the newest. Confirmed ones are
        // delivered too, and confirming them again changes nothing.
        subscriptions.GroupBy(order => order.ProductId, (_, orders) => orders.Last()).ToList().ForEach(Deliver);
        onDone(true);
    }

    private void Register(IEnumerable<(string Id, ProductKind Kind)> products)
    {
        // A missing catalogue yields a single empty line, which matches no product below.
        var catalogue = (Resources.Load<TextAsset>(CataloguePath)?.Text ?? "").Split('\n').Select(line => line.Split('\t')).ToList();
        _products.Clear();
        foreach (var (id, kind) in products)
        {
            // A line counts only with exactly three fields; otherwise the product is left off
            // sale.
            if (catalogue.Find(fields => fields[0] == id) is [_, var title, var price])
            {
                _products[id] = new StoreProduct(id, kind, title, price);
            }
        }
    }

    private void Settle(StoreProduct product, string payload, PurchaseFailure? refusal)
    {
        // Cleared first, so that the listener may start another purchase from its callback.
        _sheet = null;
        if (refusal is { } reason)
        {
            _listener.OnPurchaseFailed(product, reason);
        }
        else
        {
            // Add saves the order before it is delivered, so a crash in between leaves it owed,
            // not lost.
            Deliver(_ledger.Add(product.Id, payload, ObfuscatedId));
        }
    }

    private void Deliver(StoreLedger.Order order)
    {
        // An order whose product is not registered stays unconfirmed in the ledger until a Connect
        // that registers it.
        if (Find(order.ProductId) is { } product
            && _listener.ProcessPurchase(product with { Receipt = order.Receipt }) == Delivery.Complete)
        {
            _ledger.Confirm(order.Receipt);
        }
    }
}
