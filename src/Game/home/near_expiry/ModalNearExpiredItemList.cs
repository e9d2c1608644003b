/*
 * Shows the items close to expiry in a recycled list, in a window cut down to fit when they are
 * few. Open creates the window and passes the items to Setup, which sorts them, fills the list and
 * has ShrinkBy take away the unused height. The buttons either close the window or load the gacha
 * scene.
 */
using static Korvan.Api.Response.NearExpiredItemApiResponse;

namespace Korvan.Modal;

/// <summary>Lists the held items that expire soon, and offers the way to the gacha.</summary>
public sealed class ModalNearExpiredItemList : ModalBase
{
    private const float RowHeight = 80;

    private ScrollView _scrollRect = null!;
    private RecycleGridLayoutGroup _gridLayout = null!;
    private Node _listArea = null!;
    private List<NearExpiredItem> _itemList = [];

    public static ModalNearExpiredItemList? Open(IEnumerable<NearExpiredItem> itemList)
    {
        // OpenOnce may give no window; the items are then ignored and the caller gets null.
        var window = OpenOnce<ModalNearExpiredItemList>();
        window?.Setup(itemList);
        return window;
    }

    private static void TouchToGacha() => SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Gacha);

    private void Setup(IEnumerable<NearExpiredItem> items)
    {
        // Sorted into a list of its own, soonest expiry first, which the rows index as they come
        // into view.
        _itemList = [.. items.OrderBy(item => item.EndDateTime)];
        _gridLayout.onVisibleListItem = (row, complete) =>
        {
            row.Node.Require<NearExpiredItemCell>().UpdateItem(_itemList[row.index]);
            complete();
        };
        _gridLayout.listItemCount = _itemList.Count;
        _gridLayout.Init();
        // Each row takes its height and a gap, with two gaps more for the edges: two rows need 160
        // plus four gaps, and what is left of the area's 320 is spare.
        ShrinkBy(_listArea.SizeDelta.Y - (_itemList.Count * (RowHeight + Kit.Gap) + Kit.Gap * 2));
    }

    private void ShrinkBy(float spareHeight)
    {
        // A negative value means that the rows need more than the area has; the window then keeps
        // its full size and the list scrolls.
        if (spareHeight >= 0)
        {
            _listArea.Height(_listArea.SizeDelta.Y - spareHeight);
            // The window loses as much as the list area, so the parts around the list keep their
            // room.
            Window.Height(Window.SizeDelta.Y - spareHeight);
            _scrollRect.Elastic = false;
        }
    }

    [Template("Prefabs/Modal/ModalNearExpiredItemList")]
    private Node Layout() =>
        Kit.Window(new WindowSize(784, 544),
            Kit.TitleBar("期限が近いアイテム"),
            Kit.Body(
                Kit.Label("Message", "まもなく使えなくなるアイテムがあります。", Style.Message).Height(56),
                Kit.Well("ListArea",
                        Kit.RecycleList("List", Template.Of<NearExpiredItemCell>(), RowHeight).Stretch(Kit.Gap)
                            .Bind(out _scrollRect).Bind(out _gridLayout))
                    .Height(320).FlexibleWidth().Bind(out _listArea)),
            Kit.ButtonRow(
                Kit.SecondaryButton("CloseButton", "閉じる", Close).AnswersBackKey(),
                Kit.PrimaryButton("ToGachaButton", "ガチャへ", TouchToGacha)),
            Kit.CloseCorner());
}
