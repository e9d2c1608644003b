/*
 * Static entry whose two arguments are optional, so Open() alone is a valid call.
 */
namespace Korvan.Modal;

public static class ModalDiamondPurchase
{
    public static void Open(Action? iCloseAction = null, Node? iOther = null)
    {
    }
}
