using System.Text.Json;

namespace Korvan.LocalServer;

/// <summary>
/// What is sold through the store, and the granting of each of its receipts exactly once. A receipt is granted only against an
/// order that a start opened, so the limits that the start checks hold whatever receipts arrive.
/// </summary>
internal static class StoreFeature
{
    private const int LongestTransactionId = 255;

    private const UserPart Changed = UserPart.Wallet | UserPart.Presents | UserPart.EventPoints | UserPart.UserAttribute;

    public static void Register(GameSetup game)
    {
        game.Get("Shop/StoreItem", ListGemPacks);
        game.Get("Shop/DealPackStoreItem", ListDeals);
        game.Get("Shop/StoreItemBonus", _ => new { ShopStoreItemBonus = Array.Empty<object>() });
        game.Post("Shop/StoreItem/Purchase/Start", Start);
        game.Post("Shop/StoreItem/Purchase", HonourReceipt);

        // A failed payment leaves its order open, since the store may yet deliver one that it took earlier; and a subscription is
        // kept here, so it is never lost.
        game.Post("Shop/StoreItem/Purchase/Fail", _ => new { });
        game.Post("Shop/StoreItem/SubscriptionRestore", call => new { User = call.Player.Payload(Changed) });

        game.Flag(EnvelopeFlag.IsSubscription, player => player.Master.All<SubscriptionPass>().Any(pass => pass.IsInEffect(player)));
        game.AddToAnswer("User", "SubscriptionExpiredInfo", call =>
            call.Master.All<SubscriptionPass>().FirstOrDefault(pass => pass.IsInGrace(call.Player))?.DescribeLapse(call.Player));
        game.On<RequestBegan>((player, _) => SendDailyGifts(player));
        game.Debug("ShopPurchase", "ストア商品を購入済みにする", ["ShopStoreItemId", "ShopPrizeItemId", "ShopEveryDayStoreItemId"], DebugPurchase);
    }

    private static bool IsGemPack(Master master, Product product) => product is StorePack pack && !pack.IsDeal(master);

    private static object ListGemPacks(Call call) => new
    {
        ShopStoreItem =
            from pack in Product.All(call.Master)
            where IsGemPack(call.Master, pack)
            select new
            {
                Id = pack.ShopStoreItemId,
                pack.ShopStoreItemId,
                pack.ProductId,
                pack.Name,
                pack.Description,
                pack.Price,
                pack.PaidAmount,
                pack.FreeAmount,
                pack.ImageName,
                PurchaseCountLimit = pack.Remaining(call.Player),
                EndDate = "",
            },
    };

    private static object ListDeals(Call call) => new
    {
        DealPacks =
            from deal in Product.All(call.Master)
            where !IsGemPack(call.Master, deal)
            let remaining = deal.Remaining(call.Player)
            select new
            {
                deal.ShopStoreItemId,
                deal.ShopEveryDayStoreItemId,
                deal.ProductId,
                deal.Name,
                deal.Description,
                deal.Price,
                Image = deal.ImageName,
                PurchaseCountLimit = remaining,
                CanPurchase = remaining != 0,
                EndDate = deal.Term(call.Player),
                IsSubscription = deal is SubscriptionPass ? 1 : 0,
                SubscriptionInfo = (deal as SubscriptionPass)?.Describe(call.Player),
                Products =
                    from entry in deal.Contents(call.Master)
                    let goods = entry.Goods
                    select new { entry.Name, entry.Description, RewardType = goods.Kind, RewardId = goods.Id, goods.Amount },
            },
    };

    private static object Start(Call call)
    {
        var product = Product.Get(call.Master, product => product.ProductId == call.Form.Text("ProductId"));
        var open = call.Player.State<Orders>().Open;
        Refusal.Unless(product.Remaining(call.Player) != 0, ErrorCode.InvalidRequest, "この商品はこれ以上購入できません。");

        // The gems of the other open orders may all be delivered too, so the cap holds them with this one.
        var others = Product.All(call.Master).Where(other => other != product && open.ContainsKey(other.ProductId));
        var gems = Reward.Diamonds(others.Append(product).Sum(each => each.PaidAmount + each.FreeAmount));
        Refusal.Unless(call.Player.CanHold(gems), ErrorCode.CannotAfford, "虹宝玉の所持上限を超えるため、購入できません。");

        // Starting again what is already open, after a lost answer or while the store still owes a payment, opens nothing more.
        if (!open.TryGetValue(product.ProductId, out var order))
        {
            open[product.ProductId] = order = $"{call.Player.Id}-{++call.World.State<Ledger>().Started}";
        }

        return new { TransactionInfo = new { GameTransactionId = order } };
    }

    // The order is the player's open one for the product: after a restart the client no longer knows the id that its start was given.
    // A receipt is taken whole, so one line that no order awaits refuses the lines beside it too.
    private static object HonourReceipt(Call call)
    {
        var open = call.Player.State<Orders>().Open;
        foreach (var line in ReadReceipt(call.Form))
        {
            if (call.World.Store.HonourTransaction(line.TransactionId!))
            {
                // A product no longer sold has no open order either.
                var product = Product.All(call.Master).FirstOrDefault(product => product.ProductId == line.ProductId);
                Refusal.Unless(product != null && open.Remove(product.ProductId), ErrorCode.NoOpenOrder, "この購入の記録がサーバーにないため、お届けできません。");
                product!.Deliver(call.Player);
            }
        }

        return new { User = call.Player.Payload(Changed) };
    }

    private static ReceiptLine[] ReadReceipt(Form form)
    {
        try
        {
            return JsonSerializer.Deserialize<Receipt>(form.Text("Receipt", maxLength: 4096))?.Purchases is { Length: > 0 } lines
                && lines.All(line => line is { TransactionId.Length: > 0 and <= LongestTransactionId })
                ? lines
                : throw Form.Invalid("Receipt");
        }
        catch (JsonException)
        {
            throw Form.Invalid("Receipt");
        }
    }

    private static void SendDailyGifts(Player player)
    {
        foreach (var pack in player.Master.All<DailyPack>())
        {
            pack.SendDueGifts(player);
        }
    }

    private static void DebugPurchase(Call call)
    {
        var (itemId, dailyId) = (call.Form.IntOr("ShopStoreItemId", 0), call.Form.IntOr("ShopEveryDayStoreItemId", 0));
        Product.Get(call.Master, sold => sold.ShopEveryDayStoreItemId == dailyId && (dailyId != 0 || sold.ShopStoreItemId == itemId))
            .Deliver(call.Player);
    }

    private sealed record Receipt(ReceiptLine[]? Purchases);

    private sealed record ReceiptLine(string? ProductId, string? TransactionId);

    /// <summary>The count of orders ever opened, which numbers the next one.</summary>
    [Saved("store-ledger", IsShared = true)]
    private sealed class Ledger
    {
        public int Started { get; set; }
    }

    /// <summary>The player's orders that a start opened and no receipt has closed, by product: one each at most.</summary>
    [Saved("store-orders")]
    private sealed class Orders
    {
        public Dictionary<string, string> Open { get; init; } = [];
    }
}
