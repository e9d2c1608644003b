/*
 * Requests the player's items and shows them in a recycling grid, where ItemListCell fills each
 * visible cell. Open starts the request through Setup, and Show runs when the answer arrives. Only
 * then is _removeItem read, so a caller can still set it on the window that Open returns.
 */
using Korvan.Api;
using Korvan.Api.Response;

namespace Korvan.Modal;

/// <summary>Everything that the player owns, fetched afresh, with a notice of what has expired.</summary>
public sealed class ModalItemList : ModalBase
{
    private RecycleGridLayoutGroup _gridLayout = null!;
    private Node _noneMessage = null!;

    /// <summary>Items to leave out of the list; of these, only the first that the player owns is actually left out.</summary>
    public RemoveItem[] _removeItem { get; set; } = [];

    public static ModalItemList? Open()
    {
        var window = OpenOnce<ModalItemList>();
        window?.Setup();
        return window;
    }

    public void Setup() => UserItemApi.Connect(response =>
    {
        // Comes before the check below, so the player learns of expired items even if the list was
        // closed while waiting.
        if (response.Data.ExpiredItems is { Length: > 0 } expired)
        {
            ModalExpiredItems.Open(expired);
        }

        if (this.IsAlive())
        {
            // Copies the items into a new list, since Show removes from it.
            Show([.. response.Data.Items]);
        }
    });

    private void Show(List<UserItemApiResponse.UserItem> items)
    {
        // The order of _removeItem decides, not that of the owned items: if it names A and then B
        // and both are owned, only A goes. With no match this is null and the list stays whole.
        var hidden = _removeItem.SelectMany(named => items.Where(item => named.Equals(item.Id, item.Type))).FirstOrDefault();
        items.RemoveAll(item => item == hidden);
        _noneMessage.SetActive(items.Count == 0);
        _gridLayout.onVisibleListItem = (cell, done) =>
        {
            cell.Node.Require<ItemListCell>().UpdateItem(items[cell.index]);
            done();
        };
        _gridLayout.Init();
        _gridLayout.listItemCount = items.Count;
    }

    [Template("Prefabs/Modal/ModalItemList")]
    private Node Layout() =>
        Kit.Window(WindowSize.Large with { Width = 944 },
            Kit.TitleBar("所持アイテム"),
            Kit.Body(
                Kit.ListWell(
                    Kit.RecycleGrid("Items", Template.Of<ItemListCell>(), ItemListCell.Width, ItemListCell.Height).Bind(out _gridLayout),
                    Kit.EmptyNotice("NoneMessage", "アイテムを持っていません").Bind(out _noneMessage)),
                Kit.Label("Hint", "長押しでアイテムの詳細を確認できます。", Style.Caption)),
            Kit.CloseCorner());

    /// <summary>Names an owned item.</summary>
    public sealed record RemoveItem(int id, int type)
    {
        /// <summary>
        /// Compares with a bare id and type, and stands beside the equality that the record
        /// generates.
        /// </summary>
        public bool Equals(int id, int type) => (id, type) == (this.id, this.type);
    }
}
