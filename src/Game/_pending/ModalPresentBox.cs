/*
 * Open runs the close callback before it returns, and skips it when null.
 */
namespace Korvan.PresentBox;

public sealed class ModalPresentBox
{
    public static void Open(Action? iCloseAction = null, Node? iOther = null) => iCloseAction?.Invoke();
}
