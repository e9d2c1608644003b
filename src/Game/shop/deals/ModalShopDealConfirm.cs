/*
 * Shows the contents, price and remaining purchases of a deal and passes a purchase on to
 * BuyStoreItem. Open stores the success action and then calls Show, which fills the texts, decides
 * whether the deal can be bought and feeds the list of goods. An ordinary pack and a daily pack
 * share the window; a daily pack that cannot be bought at present shows its end date in place of
 * price and limit.
 */
using Korvan.Domain.Shop;

namespace Korvan.Modal.Shop;

/// <summary>Lists what a deal pack or a daily pack holds, and sells it.</summary>
public sealed class ModalShopDealConfirm : ModalBase
{
    private static readonly Template _dealCell = Template.Of<DealConfirmCell>();

    private Text _titleText = null!;
    private Text _limitText = null!;
    private Text _priceText = null!;
    private Text _purchaseButtonText = null!;
    private Text _descriptionText = null!;
    private Text _endDateText = null!;
    private Button _purchaseButton = null!;
    private RecycleGridLayoutGroup _gridLayout = null!;
    private IShopDealsContent _dealPack = null!;
    private Action? _successAction;

    /// <summary>
    /// Returns null when OpenOnce opens no window; both the action and the deal are then dropped.
    /// </summary>
    public static ModalShopDealConfirm? Open(IShopDealsContent iDealPack, Action? iSuccessAction)
    {
        var window = OpenOnce<ModalShopDealConfirm>();
        window?._successAction = iSuccessAction;
        window?.Show(iDealPack);
        return window;
    }

    private void Show(IShopDealsContent deal)
    {
        // Kept because Buy reads it later, when the player taps the button.
        _dealPack = deal;
        (_titleText.Value, _descriptionText.Value, _endDateText.Value) = (deal.ItemName, deal.ItemDescription, deal.ItemEndDate);
        _priceText.Value = $"<color=#f53190>{deal.ItemPriceText}</color>で購入しますか？";
        _limitText.Value = ShopCountText.Remaining("購入回数", deal.ItemCountLimit);

        // Only a limit of exactly 0 counts as used up. With CanPurchase true and a limit of 0, the
        // button is disabled and reads as already purchased; with a limit of 1, it can be tapped.
        var canBuy = deal.CanPurchase && deal.ItemCountLimit != 0;
        (_purchaseButton.Interactable, _purchaseButtonText.Value) = (canBuy, canBuy ? "購入する" : "購入済み");

        // An item id other than 0 marks a daily pack. With id 7 and canBuy false, the end date
        // replaces the price and the limit; with id 0 and canBuy false, the price and the limit
        // stay beside the disabled button.
        var isRunningDailyPack = deal.ShopEveryDayStoreItemId != 0 && !canBuy;
        _endDateText.Node.SetActive(isRunningDailyPack);
        _limitText.Node.SetActive(!isRunningDailyPack);
        _priceText.Node.SetActive(!isRunningDailyPack);

        // Set before the count, so that the list already knows how to fill a row when it learns
        // that there are any. Each call must end with done, which tells the list that the cell is
        // ready.
        _gridLayout.onVisibleListItem = (cell, done) =>
        {
            cell.Node.Require<DealConfirmCell>().Show(deal.Products[cell.index]);
            done();
        };
        // Equals the length of Products, which keeps cell.index inside the array.
        _gridLayout.listItemCount = deal.Products.Length;
    }

    /// <summary>
    /// Closes this window as part of the purchase. The daily pack's id goes along, and is 0 for an
    /// ordinary pack.
    /// </summary>
    private void Buy() => BuyStoreItem.CloseAndBuy(this, _dealPack, _dealPack.ShopEveryDayStoreItemId, _successAction);

    [Template("Prefabs/Modal/ModalShopDealConfirm")]
    private Node Layout() =>
        Kit.Window(WindowSize.Large with { Width = 832 },
            Kit.TitleBar().Bind(out _titleText),
            Kit.Body(
                Kit.Label("Description").Height(32).FlexibleWidth().Align(Anchor.MiddleCenter).Bind(out _descriptionText),
                Kit.ListWell(Kit.RecycleList("Goods", _dealCell, DealConfirmCell.Height).Bind(out _gridLayout)),
                Ui.Row("Terms", Kit.Gap * 4,
                    Kit.Label("Price", "", Style.Message).Bind(out _priceText),
                    Kit.Label("Limit", "", Style.Caption).Bind(out _limitText),
                    Kit.Label("EndDate", "", Style.Accent).Bind(out _endDateText)).Height(44)),
            Kit.ButtonRow(
                Kit.SecondaryButton("ButtonCancel", "キャンセル", Close).AnswersBackKey(),
                Kit.PrimaryButton("ButtonBuy", "", Buy).Bind(out _purchaseButton).Bind(out _purchaseButtonText)),
            Kit.CloseCorner());
}
