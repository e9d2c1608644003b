/*
 * Builds and fills a small window with an item's picture, name and description, a close button and
 * a second button whose label and action the subclass supplies. A subclass places ItemLayout in
 * its layout, which binds the image and both texts, and then calls SetUp to fill them. In the
 * other order SetUp would meet null fields.
 */
namespace Korvan.Modal;

/// <summary>A window that describes an item and offers to use it.</summary>
public abstract class UsableItemWindow : ModalBase
{
    private Image _itemImage = null!;
    private Text _nameText = null!;
    private Text _descriptionText = null!;

    /// <summary>
    /// Null until SetUp has run, whatever the declared type says, so the action behind the use
    /// button can read it only after that.
    /// </summary>
    protected IItemInformationData ItemData { get; private set; } = null!;

    protected void SetUp(IItemInformationData iItemData)
    {
        ItemData = iItemData;
        (_nameText.Value, _descriptionText.Value) = (iItemData.ItemName, iItemData.ItemDescription);
        AsyncSpriteLoadHelper.AsyncGetItemSprite(iItemData.ItemType, iItemData.ItemId, _itemImage);
    }

    protected Node ItemLayout(string useLabel, Action onUse) =>
        Kit.Window(WindowSize.Small,
            Kit.TitleBar("アイテム詳細"),
            Kit.Body(
                Kit.Well("Item",
                        Ui.Node("Picture", Kit.Rays(208), Kit.Picture("ItemImage").Size(Kit.IconSize).Bind(out _itemImage)).Size(152),
                        Ui.Column("Texts", Kit.Gap,
                            Kit.Line("Name", "", Style.Headline).Bind(out _nameText),
                            Kit.Divider(),
                            Kit.Paragraph("Description").Size(1, 96).FlexibleWidth().Bind(out _descriptionText)).Width(1).FlexibleWidth())
                    .AsRow(Kit.Gap * 2).Padding(Kit.Gap * 3, 0).FlexibleWidth().FlexibleHeight()),
            Kit.ButtonRow(
                Kit.SecondaryButton("CloseButton", "閉じる", Close),
                Kit.PrimaryButton("OkButton", useLabel, onUse)),
            Kit.CloseCorner());
}
