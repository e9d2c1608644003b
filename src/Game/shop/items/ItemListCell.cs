/*
 * Fills one cell of the item list and decides what pressing it does. ModalItemList calls
 * UpdateItem whenever a cell comes into view, and the same cell may have shown another item
 * before. Each update therefore removes the old handlers first, then adds the long press for the
 * details and, for a usable item, the tap.
 */
using Korvan.Api.Response;
using Korvan.Modal;
using static Korvan.Domain.MasterModel.Items;

namespace Korvan;

using UserItem = UserItemApiResponse.UserItem;

/// <summary>One kind of item in the list of what the player owns.</summary>
public sealed class ItemListCell : Component
{
    public const float Width = 272;
    public const float Height = 96;

    private const int OverLimitItemId = 9;

    private Tolm.ButtonExtension _itemButton = null!;
    private Text _itemName = null!;
    private Text _itemCount = null!;
    private Image _itemIcon = null!;
    private Node _usableMark = null!;
    private UserItem _itemResponse = null!;

    public void UpdateItem(UserItem iItemResponse)
    {
        _itemResponse = iItemResponse;
        // Without this, a reused cell would gather one more handler with each item and open
        // several windows on one long press.
        _itemButton.onLongPress.RemoveAdded();
        _itemButton.onLongPress.Add(OnPressIcon);
        (_itemName.Value, _itemCount.Value) = (iItemResponse.Name, $"{iItemResponse.Amount:#,0}個");
        AsyncSpriteLoadHelper.AsyncGetItemSprite(iItemResponse.Type, iItemResponse.Id, _itemIcon);
        UpdateScoutTicket();
    }

    /// <summary>Gives the cell the tap action of an item that can be used from the list, and no other.</summary>
    public void UpdateScoutTicket()
    {
        // Drops the tap action of the item shown before, which would otherwise still run for this
        // one.
        _itemButton.Clicked.RemoveAdded();
        // Shown for the usable cases and hidden again by the default case, so a new usable item
        // needs only its own case.
        _usableMark.SetActive(true);
        switch ((ItemType)_itemResponse.Type, _itemResponse.Id)
        {
            // Scout tickets count whatever their id, but an item of the plain kind only with this
            // one id.
            case (ItemType.ScoutTicket, _):
                // The component may still be on the cell from an earlier item, so it is reused and
                // given the new item instead of being added twice.
                Node.GetOrAdd<ScoutTicketItemCell>().Initialize(_itemResponse, _itemButton);
                break;
            case (ItemType.Item, OverLimitItemId):
                Node.GetOrAdd<OverLimitItemCell>().Initialize(_itemResponse, _itemButton);
                break;
            default:
                _usableMark.SetActive(false);
                break;
        }
    }

    public void OnPressIcon() => ModalItemDetail.Open(_itemResponse);

    private Node Layout() =>
        Kit.Card("ItemListCell",
            Kit.Picture("Icon").Size(72).Anchored(Anchor.MiddleLeft, 12, 1).Bind(out _itemIcon),
            Kit.Label("Name", "", Style.Small).Align(Anchor.MiddleLeft).Stretch(92, 12, 10, 50).Bind(out _itemName),
            Kit.Tag("Usable", "使う", Palette.Rose, 60).Anchored(Anchor.LowerLeft, 92, 16).Bind(out _usableMark),
            Kit.Label("Count", "", Style.Number).Align(Anchor.MiddleRight).Stretch(156, 46, 16, 12).Bind(out _itemCount))
            .Pressable<Tolm.ButtonExtension>().Bind(out _itemButton);
}
