/*
 * Shows a pack as a card with its banner, name, price, limit and end date, and opens the
 * confirmation for it. Layout binds the controls, and SetData fills them each time a recycled cell
 * takes another entry. OpenConfirm is reached from the detail button and from a press on the card,
 * and uses the entry and callback that SetData stored last, so SetData must come first.
 */
using Korvan.Domain.Shop;

namespace Korvan.Modal.Shop;

/// <summary>One deal pack, daily pack or subscription in the shop's list.</summary>
public sealed class ShopDealsLine : Component
{
    /// <summary>
    /// Layout gives the card this height and the shop list takes it as the cell height, so a change
    /// here moves both together.
    /// </summary>
    public const float Height = 116;

    private Image _bannerImage = null!;
    private Text _itemNameText = null!;
    private Text _timeText = null!;
    private Text _purchaseLimitText = null!;
    private Text _priceText = null!;
    private IShopDealsContent _itemData = null!;
    private Action? _buyEndAction;

    public void SetData(IShopDealsContent iItemData, Action? iBuyEndAction)
    {
        (_itemData, _buyEndAction) = (iItemData, iBuyEndAction);
        (_itemNameText.Value, _timeText.Value, _priceText.Value) = (iItemData.ItemName, iItemData.ItemEndDate, iItemData.ItemPriceText);
        _purchaseLimitText.Value = iItemData.ItemCountLimitText;
        // The limit is hidden for a pack that cannot be bought. It is switched both ways because a
        // recycled cell keeps the state its last entry left.
        _purchaseLimitText.Node.SetActive(iItemData.CanPurchase);
        _timeText.Node.SetActive(_timeText.Value != "");
        AsyncSpriteLoadHelper.AsyncGetHomeBannerSprite(iItemData.ItemImageName ?? "", _bannerImage);
    }

    public void OpenConfirm()
    {
        if (_itemData.IsSubscription)
        {
            ModalShopSubscriptionConfirm.Open(_itemData, _buyEndAction);
        }
        else
        {
            ModalShopDealConfirm.Open(_itemData, _buyEndAction);
        }
    }

    /// <summary>A framed place for a deal's banner, three times as wide as high.</summary>
    internal static Node Banner(float width, out Image image) =>
        Kit.Shape("Banner", "rounded", Ui.Layer("Clip", Kit.Picture("Picture").With<CoverParent>().Bind(out image)).Stretch(2).Clipped(10))
            .Tint(Palette.Ink).Size(width, width / 3);

    private Node Layout() =>
        Kit.Card("ShopDealsLine",
            Banner(288, out _bannerImage),
            Ui.Column("Texts", 2,
                Kit.Line("Name", "", Style.Name).Bind(out _itemNameText),
                Kit.Line("Limit", "", Style.Caption).Bind(out _purchaseLimitText),
                Kit.Line("Time", "", Style.Warning).FontSize(16).Bind(out _timeText)).Width(1).FlexibleWidth(),
            Ui.Column("Offer", 4,
                Kit.Label("Price", "", Style.Accent).Bind(out _priceText),
                Kit.SmallButton("ButtonDetail", "詳細", OpenConfirm)))
            .AsRow(12).Padding(10, 0, 12, 2).Height(Height).Pressable(OpenConfirm);
}
