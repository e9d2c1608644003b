/*
 * Shows a subscription's price, details and the player's standing, and offers to buy or restore
 * it. Open stores the success action and calls SetDeal, which keeps the deal and then refreshes
 * the button and the figures from it. Buying goes through BuyStoreItem, while restoring calls the
 * shop's API and copies the returned user data into User. The layout creates the texts and the
 * button row, and OnStart connects the row to the two handlers.
 */
using Korvan.Api;
using Korvan.Domain.Shop;
using Korvan.Domain.UserModel;
using static Korvan.GameStrings;

namespace Korvan.Modal.Shop;

using Key = GameStrings.Key;

/// <summary>Shows a subscription and the player's standing in it; sells and restores it.</summary>
public sealed class ModalShopSubscriptionConfirm : ModalBase
{
    private Text _titleText = null!;
    private Text _priceText = null!;
    private Text _chainCountText = null!;
    private Text _purchaseCountText = null!;
    private Text _subscriptionStatusText = null!;
    private SubscriptionDetail _detail = null!;
    private ShopSubscriptionConfirmButtons buttons = null!;
    private IShopDealsContent _dealPack = null!;
    private Action? _successAction;

    /// <summary>
    /// Returns null when OpenOnce opens no window, and neither the action nor the deal is then
    /// stored.
    /// </summary>
    public static ModalShopSubscriptionConfirm? Open(IShopDealsContent iDealPack, Action? iSuccessAction)
    {
        var window = OpenOnce<ModalShopSubscriptionConfirm>();
        window?._successAction = iSuccessAction;
        window?.SetDeal(iDealPack);
        return window;
    }

    /// <summary>
    /// The deal is stored first because the two Setup methods read it from the field, so neither
    /// may be called before this one. A missing image name is passed on as an empty string.
    /// </summary>
    public void SetDeal(IShopDealsContent iDealPack)
    {
        (_dealPack, _titleText.Value, _priceText.Value) = (iDealPack, iDealPack.ItemName, iDealPack.ItemPriceText);
        _detail.Show(iDealPack.ItemImageName ?? "", iDealPack.ItemName, iDealPack.ItemDescription);
        SetupPurchaseButton();
        SetupUserInfo();
    }

    /// <summary>
    /// Buying needs both the deal's own permission and a limit other than 0, so a limit of 0
    /// disables the button even when CanPurchase is true.
    /// </summary>
    public void SetupPurchaseButton() => buttons.SetPurchaseInteractable(_dealPack.CanPurchase && _dealPack.ItemCountLimit != 0);

    public void SetupUserInfo()
    {
        // A deal without subscription details shows the values of a newly created object, so the
        // figures are filled in either way.
        var info = _dealPack.SubscriptionInfo ?? new();
        (_chainCountText.Value, _purchaseCountText.Value) = ($"{info.ChainCount}", $"{info.PurchaseCount}");
        // Grace is tested first and wins: with IsGrace 1 and IsEffect true, the player reads the
        // grace text and not the subscribed one.
        _subscriptionStatusText.Value =
            GetString(info.IsGrace == 1 ? Key.GraceSubscribe : info.IsEffect ? Key.Subscribed : Key.NotSubscribed);
    }

    /// <summary>
    /// Passes 0 where the deal pack window passes a daily pack's id, because a subscription is not
    /// a daily pack.
    /// </summary>
    public void OnClickPurchaseButton() => BuyStoreItem.CloseAndBuy(this, _dealPack, 0, _successAction);

    public void OnClickRestoreButton()
    {
        CloseSe = SoundManager.SE.YesOk;
        APIConnector.Instance.ShowLoadingPanel();
        // Runs when the response arrives: the presents, the wallet and the attributes are taken
        // over before the message says that the restore has finished.
        ShopApi.Restore(response =>
        {
            var user = response.Data.User;
            User.Instance.ReflectionResponseData(presents: user.Presents, wallet: user.Wallet, userAttribute: user.UserAttribute);
            ModalCommonMessage.Open(GetString(Key.ShopRestore), GetString(Key.ShopRestoreFinish));
        });
    }

    /// <summary>
    /// The layout gives the row only its Close action, so buying and restoring work from here on.
    /// </summary>
    protected override void OnStart() => buttons.SetButtonEvents(OnClickPurchaseButton, OnClickRestoreButton);

    /// <summary>
    /// Builds a caption above an empty value and hands the value's text back through the out
    /// parameter, so that the caller can fill it later. Without a style, the value is drawn as a
    /// number.
    /// </summary>
    private static Node Figure(string name, string caption, out Text value, TextStyle? style = null) =>
        Ui.Column(name, 0, Kit.Label("Caption", caption, Style.Caption), Kit.Label("Value", "", style ?? Style.Number).Bind(out value));

    [Template("Prefabs/Modal/ModalShopSubscriptionConfirm")]
    private Node Layout() =>
        Kit.Window(WindowSize.Large with { Height = 496 },
            Kit.TitleBar().Bind(out _titleText),
            Kit.Body(
                Ui.Part<SubscriptionDetail>(detail => detail.Layout(
                    Standing(), SubscriptionDetail.PageButton("ButtonNotice", "注意事項", ModalWebView.Page.Subscription))).Bind(out _detail)),
            Ui.Part<ShopSubscriptionConfirmButtons>(row => row.Layout(Close)).Bind(out buttons),
            Kit.CloseCorner());

    /// <summary>
    /// Besides building the row, this assigns the four text fields through Figure, so it has to run
    /// before SetDeal writes to them.
    /// </summary>
    private Node Standing() =>
        Kit.Well("Standing",
            Figure("Price", "価格", out _priceText, Style.Accent),
            Figure("Status", "加入状況", out _subscriptionStatusText),
            Figure("ChainCount", "連続購入回数", out _chainCountText),
            Figure("PurchaseCount", "累計購入回数", out _purchaseCountText)).AsRow().ExpandWidths().Height(88).FlexibleWidth();
}
