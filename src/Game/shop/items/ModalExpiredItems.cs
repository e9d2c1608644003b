/*
 * Opens a window that lists the items passed to it, using the item list of the present box for the
 * rows.
 */
using Korvan.Domain;
using Korvan.PresentBox;

namespace Korvan.Modal;

/// <summary>Tells the player which items have run out of time and been taken away.</summary>
public sealed class ModalExpiredItems : ModalBase
{
    /// <summary>
    /// Created with the window object, because Layout asks it for its nodes and Open fills it only
    /// afterwards.
    /// </summary>
    private readonly ReceivedPresentItemList list = new();

    public static ModalExpiredItems Open(IEnumerable<IItem> items)
    {
        var window = Open<ModalExpiredItems>();
        window.list.Show(items);
        return window;
    }

    [Template("Prefabs/Modal/ModalExpiredItems")]
    private Node Layout() =>
        Kit.Window(WindowSize.Medium,
            Kit.TitleBar("期限切れアイテム"),
            Kit.Body(
                Kit.Label("Message", "次のアイテムは使用期限が過ぎたため、なくなりました。").Height(40),
                list.Layout()),
            Kit.ButtonRow(Kit.PrimaryButton("CloseButton", "OK", Close).AnswersBackKey()));
}
