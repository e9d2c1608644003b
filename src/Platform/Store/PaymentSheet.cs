namespace Korvan.Platform;

/// <summary>The store's own dialog, which lies over the whole game until the user pays, cancels or has the payment declined.</summary>
internal sealed partial class PaymentSheet : Component
{
    private Action<PurchaseFailure?>? _onAnswer;

    /// <param name="onAnswer">Receives null for a payment.</param>
    public static PaymentSheet Show(StoreProduct product, Action<PurchaseFailure?> onAnswer)
    {
        var sheet = Template.Of<PaymentSheet>().Instantiate().Require<PaymentSheet>();
        sheet.Node.KeepAcrossScenes();
        (sheet._title.Value, sheet._price.Value, sheet._onAnswer) = (product.Title, product.PriceText, onAnswer);
        sheet._kind.Value = product.Kind == ProductKind.Subscription ? "定期購入" : "アプリ内アイテム";
        sheet._card.At(0, -32).TweenMove(Vector2.Zero, 0.2f);
        return sheet;
    }

    protected override void OnUpdate()
    {
        if (Input.BackPressed)
        {
            Answer(PurchaseFailure.Cancelled);
        }
    }

    private void Answer(PurchaseFailure? refusal)
    {
        var onAnswer = _onAnswer;
        _onAnswer = null;
        Node.Destroy();
        onAnswer?.Invoke(refusal);
    }
}
