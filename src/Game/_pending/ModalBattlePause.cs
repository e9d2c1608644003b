/*
 * Open hands a fixed name to Node.Create and returns nothing.
 */
namespace Korvan;

public static class ModalBattlePause
{
    public static void Open(Action closeAction) => Node.Create("ModalBattlePause");
}
