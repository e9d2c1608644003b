/*
 * Shows one product as a row with its icon, its name above its description, and its amount.
 * ModalShopDealConfirm uses it as the template of a recycling list and calls Show whenever a row
 * comes into view.
 */
using Korvan.Api.Response.Shop;
using Korvan.Common.UI;

namespace Korvan.Modal.Shop;

using Product = DealPackStoreItemApiResponse.DealPackStoreItemApiResponseData.ProductData;

/// <summary>One of the goods in a deal pack.</summary>
public sealed class DealConfirmCell : Component
{
    /// <summary>
    /// Handed to the list as the height of a row, so a taller layout needs a larger value here.
    /// </summary>
    public const float Height = 64;

    private Text _itemName = null!;
    private Text _itemDescription = null!;
    private Text _amount = null!;
    private ItemIcon _icon = null!;

    /// <summary>
    /// A recycled cell still holds its previous product, so each text and the icon must be set
    /// here.
    /// </summary>
    public void Show(Product product)
    {
        (_itemName.Value, _itemDescription.Value, _amount.Value) = (product.Name, product.Description, ItemUtility.AmountLabel(product.Amount));
        _icon.Show(product.RewardType, product.RewardId);
    }

    private Node Layout() =>
        Kit.Card("DealConfirmCell",
            Kit.ItemIcon("Icon", 48).Bind(out _icon),
            Ui.Column("Texts", -2,
                Kit.Line("Name", "", Style.Body).FontSize(18).Bind(out _itemName),
                Kit.Line("Description", "", Style.Caption).FontSize(16).Bind(out _itemDescription)).Width(1).FlexibleWidth(),
            Kit.Label("Amount", "", Style.Number).Bind(out _amount))
            .AsRow(12).Padding(12, 0, 20, 2);
}
