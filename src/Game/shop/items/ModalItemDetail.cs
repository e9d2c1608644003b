/*
 * Shows one item, and serves as the base for the windows of special kinds of item. Open picks the
 * window by the item's type and expiry date, OpenFor creates it, and SetUp writes the item into
 * it. Frame builds the shared layout, to which a subclass can add a line and a button.
 */
using Korvan.Domain.MasterModel;

namespace Korvan.Modal;

/// <summary>The picture, name and description of one item.</summary>
public class ModalItemDetail : ModalBase
{
    /// <summary>
    /// These three are bound in Frame, so a subclass must build its layout through it, or SetUp has
    /// nothing to write to.
    /// </summary>
    private Image _itemImage = null!;
    private Text _nameText = null!;
    private Text _descriptionText = null!;

    protected IItemInformationData ItemData { get; private set; } = null!;

    /// <summary>
    /// Wraps the kind and id and goes through the choice below. There the ticket case comes first,
    /// so a ticket with an expiry date still gets the ticket window and its button.
    /// </summary>
    public static ModalItemDetail? Open(int iItemType, int iItemId) => Open(new ItemInformationData(iItemType, iItemId));

    /// <summary>Opens the kind of window that suits the item; gives null while another of that kind is open.</summary>
    public static ModalItemDetail? Open(IItemInformationData iItemData) => iItemData switch
    {
        { ItemType: (int)Items.ItemType.GachaTicket } => ModalGachaTicketItemDetail.Open(iItemData),
        { ExpiredDate.Length: > 0 } => ModalTermItemDetail.Open(iItemData),
        _ => OpenFor<ModalItemDetail>(iItemData),
    };

    /// <summary>
    /// An override should call this first, since it stores the item and fills the common parts. The
    /// picture is requested separately and may come later than the texts.
    /// </summary>
    public virtual void SetUp(IItemInformationData iItemData)
    {
        ItemData = iItemData;
        (_nameText.Value, _descriptionText.Value) = (iItemData.ItemName, iItemData.ItemDescription);
        AsyncSpriteLoadHelper.AsyncGetItemSprite(iItemData.ItemType, iItemData.ItemId, _itemImage);
    }

    /// <summary>
    /// SetUp is virtual, so the window's own version runs. When no window is opened, nothing is set
    /// up and the caller gets null.
    /// </summary>
    protected static T? OpenFor<T>(IItemInformationData item)
        where T : ModalItemDetail
    {
        var window = OpenOnce<T>();
        window?.SetUp(item);
        return window;
    }

    /// <summary>The window, with room for a line under the description and for a main action.</summary>
    protected Node Frame(Node? term = null, Node? action = null) =>
        Kit.Window(WindowSize.Small,
            Kit.TitleBar("アイテム詳細"),
            Kit.Body(
                Kit.Well("Item",
                    Ui.Node("Picture", Kit.Rays(208), Kit.Picture("ItemImage").Size(Kit.IconSize).Bind(out _itemImage)).Size(152),
                    Ui.Column("Texts", Kit.Gap,
                        Kit.Line("Name", "", Style.Headline).Bind(out _nameText),
                        Kit.Divider(),
                        Kit.Paragraph("Description").Size(1, 96).FlexibleWidth().Bind(out _descriptionText),
                        term).Width(1).FlexibleWidth())
                    .AsRow(Kit.Gap * 2).Padding(Kit.Gap * 3, 0).FlexibleWidth().FlexibleHeight()),
            Kit.ButtonRow(Kit.SecondaryButton("CloseButton", "閉じる", Close).AnswersBackKey(), action),
            Kit.CloseCorner());

    [Template("Prefabs/Modal/ModalItemDetail")]
    private Node PlainLayout() => Frame();
}
