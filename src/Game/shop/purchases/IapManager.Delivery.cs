/*
 * Takes what the store delivers, sends its receipt to the server and lets the answer decide how
 * the purchase ends. ProcessPurchase answers Pending while the server is asked; Accepted and
 * Unowed then complete the helper, while other failures go to EndingIfRefused, which does not
 * complete it. The records in m_ProductHelperList keep a subscription under way from being sent
 * twice, and EndPurchase gives out the waiting actions at most once.
 */
using Korvan.Api;
using Korvan.Api.Response.Shop;
using Korvan.ApiBase.Response;
using Korvan.Domain.UserModel;
using Korvan.Platform;
using static Korvan.GameStrings;

namespace Korvan.Tolm;

using Key = GameStrings.Key;

public sealed partial class IapManager
{
    /// <summary>
    /// Set by SendReceipt and replaced by the default time-out in EndPurchase.
    /// </summary>
    private const float ReceiptTimeOut = 120;
    private const string Verb = "購入";

    // The server has no order that the receipt could be granted against, so nothing is owed for it.
    private const int NoOpenOrder = 108001;

    public static string GetReasonText(PurchaseFailure failureReason) => failureReason switch
    {
        PurchaseFailure.StoreUnavailable => "システムの購入機能が利用できません",
        PurchaseFailure.AnotherUnderWay => "すでに購入処理中です",
        PurchaseFailure.NotOnSale => "ストアで購入できる商品ではありません",
        PurchaseFailure.Cancelled => "ユーザによりキャンセルされました",
        PurchaseFailure.Declined => "支払いに問題がありました",
        PurchaseFailure.AlreadyPaid => "重複したトランジションです",
        _ => "問題が発生しました",
    };

    public Delivery ProcessPurchase(StoreProduct product)
    {
        Debug.Log($"ProcessPurchase: PASS. Product: '{product.Id}'");
        // A consumable is sent at each delivery, as it can be bought again and again. A
        // subscription is sent only when no record matches it: a completed record closes the new
        // delivery at once, and an unfinished one takes the product along to wait for the same
        // answer.
        if (product.Kind == ProductKind.Consumable || m_ProductHelperList.Find(helper => helper.Equal(product)) is not { } earlier)
        {
            SendReceipt(product);
        }
        else if (earlier.IsComplete())
        {
            return Delivery.Complete;
        }
        else
        {
            earlier.AddCompleteTogetherProduct(product);
        }

        return Delivery.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailure failureReason)
    {
        Debug.Log($"OnPurchaseFailed ProductId:{product.Id} Reason:{failureReason}");
        ApiRequest.Post(
            UrlDefine.Kind.ShopStoreItemPurchaseFail,
            [.. Describe(product.Id), ("GameTransactionId", _gameTransactionId), ("PurchaseFailureReason", (int)failureReason)])
            .Send<JsonResponseBase>(null);
        // Runs before the message opens. For a purchase from BuyDiamond this action also takes
        // down the loading panel.
        EndPurchase().Fail?.Invoke();
        // A cancellation was the player's own choice, so it is reported to the server but shows no
        // message.
        if (failureReason != PurchaseFailure.Cancelled)
        {
            var message = GetStringFormat(Key.FormatShopBuyFailedMessage, product.Title, "\n", GetReasonText(failureReason));
            ModalCommonMessage.Open(GetString(Key.ShopBuyFailedTitle), message);
        }
    }

    private void SendReceipt(StoreProduct product)
    {
        var helper = new ProductHelper(product);
        // Recorded before the request goes out, so that another delivery of the same subscription
        // finds it.
        m_ProductHelperList.Add(helper);
        APIConnector.Instance.SetTimeout(ReceiptTimeOut);
        // Unowed returns true because it shows its own message; EndingIfRefused returns false and
        // leaves the dialogs to the client.
        ApiRequest.Post(UrlDefine.Kind.ShopStoreItemPurchase, ("Receipt", product.Receipt), ("GameTransactionId", _gameTransactionId))
            .OnFailure((code, message) => code == NoOpenOrder ? Unowed(helper, product, message) : EndingIfRefused(helper)(code, message))
            .Send<StoreItemPurchaseApiResponse>(response => Accepted(helper, product, response));
    }

    /// <summary>Ends at the store a purchase that the server refuses for good, so that it is not delivered for ever; says why.</summary>
    private bool Unowed(ProductHelper helper, StoreProduct product, string message)
    {
        helper.Complete();
        EndPurchase().Fail?.Invoke();
        ModalCommonMessage.Open(
            GetString(Key.ShopBuyFailedTitle),
            GetStringFormat(Key.FormatShopBuyFailedMessage, product.Title, "\n", WithoutSuggestion(message)));
        return true;
    }

    // The purchase is over at the store, so a restart, which the client suggests after every refusal, would change nothing.
    private static string WithoutSuggestion(string message)
    {
        var suggestion = GetString(Key.SuggestAppsTryMessage);
        // A message of 30 characters that ends in a suggestion of 12 keeps its first 18; one
        // without the suggestion stays whole.
        return message.EndsWith(suggestion, StringComparison.Ordinal) ? message[..^suggestion.Length] : message;
    }

    private void Accepted(ProductHelper helper, StoreProduct product, StoreItemPurchaseApiResponse response)
    {
        // The server has granted the purchase by now, so it is completed before the steps below,
        // where an exception would otherwise leave it open.
        helper.Complete();
        var user = response.Data.User;
        User.Instance.ReflectionResponseData(
            wallet: user.Wallet, presents: user.Presents, eventPoints: user.EventPoints, userAttribute: user.UserAttribute);
        // The user's data is updated before this action, so that a screen it refreshes reads the
        // new wallet.
        EndPurchase().Success?.Invoke();
        ModalCommonMessage.Open(
            GetStringFormat(Key.ShopBuySuccessTitleFormat, Verb), GetStringFormat(Key.ShopBuySuccessMessage, product.Title, "\n", Verb));
    }
}
