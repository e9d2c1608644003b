/*
 * Builds one row that holds both platforms' buttons and leaves only the running platform's active.
 * Layout has to run first, since it assigns the two sets that OnCreated switches and that the
 * setters reach through the buttons property. Cancel is wired while the sets are built, purchase
 * and restore later through SetButtonEvents.
 */
namespace Korvan.Modal.Shop;

/// <summary>The subscription window's buttons: each store asks for its own set, and only the running platform's is shown.</summary>
public sealed class ShopSubscriptionConfirmButtons : Component
{
    private Buttons android = null!;
    private Buttons ios = null!;

    /// <summary>
    /// Every platform name other than "Android" gets the ios set.
    /// </summary>
    public Buttons buttons => Device.PlatformName == "Android" ? android : ios;

    public void SetButtonEvents(Action onClickPurchase, Action onClickRestore)
    {
        buttons.purchase.Clicked.Add(onClickPurchase);
        buttons.restore.Clicked.Add(onClickRestore);
    }

    /// <summary>
    /// The button's state and its label change together. The label is built empty, so it stays
    /// blank until this has been called.
    /// </summary>
    public void SetPurchaseInteractable(bool isInteractable) =>
        (buttons.purchase.Interactable, buttons.purchaseText.Value) = (isInteractable, isInteractable ? "購入する" : "購入済み");

    internal Node Layout(Action onCancel) =>
        Kit.ButtonRow([.. Build("購入の復元", onCancel, out android), .. Build("購入を復元する", onCancel, out ios)]);

    protected override void OnCreated()
    {
        // Both sets were built active in the same row, so one of them has to be switched off here.
        android.SetActive(buttons == android);
        ios.SetActive(buttons == ios);
    }

    private static Node[] Build(string restoreLabel, Action onCancel, out Buttons set)
    {
        Node[] nodes =
        [
            Kit.SecondaryButton("ButtonCancel", "キャンセル", onCancel).AnswersBackKey().Bind(out Button cancel),
            Kit.SecondaryButton("ButtonRestore", restoreLabel).Bind(out Button restore),
            Kit.PrimaryButton("ButtonBuy", "").Bind(out Button purchase).Bind(out Text purchaseText),
        ];
        set = new Buttons(purchaseText, purchase, restore, cancel);
        return nodes;
    }

    /// <summary>One platform's set.</summary>
    public sealed record Buttons(Text purchaseText, Button purchase, Button restore, Button cancel)
    {
        public void SetActive(bool isActive) => new[] { purchase, restore, cancel }.ForEach(button => button.Node.SetActive(isActive));
    }
}
