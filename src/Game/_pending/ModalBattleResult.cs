/*
 * Creates the node named ModalBattleResult, with no reference returned to the caller.
 */
namespace Korvan.AppBattle.Result.UI;

public static class ModalBattleResult
{
    public static void Open(float clearTime) => Node.Create("ModalBattleResult");
}
