/*
 * Opens through OpenOnce and lays out a small window with one item button.
 */
namespace Korvan.Modal;

public sealed class ModalItemList : ModalBase
{
    public static void Open() => OpenOnce<ModalItemList>();

    [Template("Prefabs/Modal/ModalItemList")]
    private Node Layout()
    {
        var item = new ItemInformationData(2, 9);
        // Bind must come before With, whose callback uses the button that Bind hands out.
        var cell = Kit.PrimaryButton("Item", item.ItemName).Bind(out Button button).With<OverLimitItemCell>(c => c.Initialize(item, button));
        return Kit.Window(WindowSize.Small, Kit.Body(cell), Kit.CloseCorner());
    }
}
