using Korvan.Modal;

namespace Korvan.Chara.OverLimit;

/// <summary>Describes the over-limit item and leads on to the choice of a unit.</summary>
public sealed class ModalOverLimitItemDetail : ModalBase
{
    private Image _itemImage = null!;
    private Text _nameText = null!;
    private Text _descriptionText = null!;

    /// <summary>Gives null while another one is open.</summary>
    public static ModalOverLimitItemDetail? Open(IItemInformationData iItemData)
    {
        var window = OpenOnce<ModalOverLimitItemDetail>();
        window?.Show(iItemData);
        return window;
    }

    private void Show(IItemInformationData item)
    {
        (_nameText.Value, _descriptionText.Value) = (item.ItemName, item.ItemDescription);
        AsyncSpriteLoadHelper.AsyncGetItemSprite(item.ItemType, item.ItemId, _itemImage);
    }

    [Template("Prefabs/Modal/ModalOverLimitItemDetail")]
    private Node Layout() =>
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
                Kit.PrimaryButton("OkButton", "使う", () => ModalOverLimitCharaSelect.Open())),
            Kit.CloseCorner());
}
