/*
 * Open goes straight to Node.Create with a fixed name and returns nothing.
 */
namespace Korvan.AppBattle.Result.UI;

public static class ModalFreeMatchResult
{
    public static void Open(int vsPlayerUserId, bool isWin) => Node.Create("ModalFreeMatchResult");
}
