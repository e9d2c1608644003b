/*
 * Builds the row of a shop line and binds the controls that SetData and OnUpdate fill later. Two
 * backgrounds lie stretched beneath the content, and the buy button reports to TouchConfirmButton.
 */
using Korvan.Common.UI;

namespace Korvan.Modal.Shop;

public sealed partial class ShopItemLine
{
    public const float Height = 88;
    /// <summary>
    /// Layout registers its template under this path and ShopShowLineupList looks it up by the same
    /// constant.
    /// </summary>
    public const string TemplatePath = "Prefabs/Shop/ShopItemLine";

    private Node _defaultBg = null!;
    /// <summary>
    /// Starts inactive and lies above _defaultBg; SetData then turns on exactly one of the two.
    /// </summary>
    private Node _subscriptionBg = null!;
    private ItemIcon _itemIcon = null!;
    private Text _itemNameText = null!;
    private Text _campaignCountText = null!;
    private Text _campaignBuyDeadlineText = null!;
    private Text _buyText = null!;
    private Text _priceText = null!;
    /// <summary>
    /// Bound from the same control as _buyText: SetData blocks presses through this one and changes
    /// the label through the other.
    /// </summary>
    private Button _purchaseButton = null!;

    [Template(TemplatePath)]
    private Node Layout() =>
        Ui.Node("ShopItemLine",
            Kit.Card("DefaultBg").Stretch().Bind(out _defaultBg),
            Kit.Shape("SubscriptionBg", "card_selected").Stretch().Inactive().Bind(out _subscriptionBg),
            Ui.Layer("Line",
                Kit.ItemIcon("Icon", 68).Bind(out _itemIcon),
                Ui.Column("Texts", 2,
                    Kit.Line("Name", "", Style.Name).Bind(out _itemNameText),
                    Ui.Row("Terms", 12,
                        Kit.Label("Count", "", Style.Caption).FontSize(16).Bind(out _campaignCountText),
                        Kit.Label("Deadline", "", Style.Warning).FontSize(16).Bind(out _campaignBuyDeadlineText))
                        .Align(Anchor.MiddleLeft).FlexibleWidth()).Width(1).FlexibleWidth(),
                Kit.Label("Price", "", Style.Number).FontSize(20).Align(Anchor.MiddleRight).Width(144).Bind(out _priceText),
                Kit.Button("ButtonBuy", "", Tone.Blue, TouchConfirmButton, 19).Size(144, 52).Bind(out _purchaseButton).Bind(out _buyText))
                .AsRow(Kit.Gap).Padding(12, 0, 12, 2))
            .Height(Height);
}
