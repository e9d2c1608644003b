/*
 * Builds the window in which a purchase or an exchange is confirmed, and binds its parts to the
 * fields that the other half of the class writes to. Layout leaves names, counts, cost and the buy
 * button's label empty; SetUp and SetCount fill them. The amount row, the limit and the caution
 * are built for each window and then shown or hidden to suit the item.
 */
using Korvan.Common.UI;

namespace Korvan.Modal.Shop;

public sealed partial class ModalItemPurchase
{
    /// <summary>
    /// SetUp applies one of these two heights in place of the medium window's own. The taller one
    /// goes with the visible amount row: 544 for an exchange, 424 for a purchase without it.
    /// </summary>
    private const float ExchangeHeight = 544;
    private const float PurchaseHeight = 424;
    private const string Caution = "※（有償）の商品を除き、無償の虹宝玉から先に消費されます。";

    private Text _modalTitleText = null!;
    private Text _nameText = null!;
    private Text _haveCountText = null!;
    private Text _buyButtonText = null!;
    private Text _descriptionText = null!;
    private Text _limitCountText = null!;
    private Text _costText = null!;
    /// <summary>
    /// SetUp shows this caution only for ItemType.DiamondExChange.
    /// </summary>
    private Text _countionText = null!;
    /// <summary>
    /// Bound to the same node as _buyButtonText, so one Kit.PrimaryButton supplies both the button
    /// and its label.
    /// </summary>
    private Button _buyButton = null!;
    private Node _amountRow = null!;
    private AmountSelector _amountSelector = null!;
    private ItemIcon _itemIcon = null!;

    [Template("Prefabs/Modal/ModalItemPurchase")]
    private Node Layout() =>
        Kit.Window(WindowSize.Medium,
            Kit.TitleBar().Bind(out _modalTitleText),
            Kit.Body(
                Kit.Well("Item",
                    Kit.ItemIcon("Icon").Bind(out _itemIcon),
                    Ui.Column("Texts", 4,
                        Kit.Line("Name", "", Style.Headline).FontSize(26).Bind(out _nameText),
                        Kit.Paragraph("Description", "", Style.Small).Size(1, 52).FlexibleWidth().Bind(out _descriptionText),
                        Ui.Row("Counts", Kit.Gap,
                            Kit.Line("HaveCount", "", Style.Small).Bind(out _haveCountText),
                            Kit.Label("LimitCount", "", Style.Small).Bind(out _limitCountText)).Height(40).FlexibleWidth())
                        .Width(1).FlexibleWidth())
                    .AsRow(Kit.Gap * 3).Padding(Kit.Gap * 3, 0).Height(168).FlexibleWidth(),
                Ui.Row("AmountRow", Kit.Gap * 2,
                    Kit.Label("Caption", "交換する回数", Style.Caption),
                    QuietSelector().Bind(out _amountSelector),
                    Kit.SmallButton("ButtonMax", "最大", OnClickMaxButton).Width(104)).Height(72).Bind(out _amountRow),
                Kit.Message("Cost").Bind(out _costText),
                Kit.Label("Caution", Caution, Style.Caption).Bind(out _countionText)),
            Kit.ButtonRow(
                Kit.SecondaryButton("ButtonCancel", "キャンセル", Close).AnswersBackKey(),
                Kit.PrimaryButton("ButtonBuy", "", TouchButtonBuy).Bind(out _buyButton).Bind(out _buyButtonText)),
            Kit.CloseCorner());

    // A step that cannot be afforded makes no sound.
    private static Node QuietSelector() => Kit.AmountSelector().Set<AmountSelector>(selector =>
    {
        selector.plusButton.Node.Silent();
        selector.minusButton.Node.Silent();
    });
}
