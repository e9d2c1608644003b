/*
 * Open creates a node under a fixed name and returns nothing.
 */
namespace Korvan.AppBattle.Result.UI;

public static class ModalRankMatchResult
{
    public static void Open(int rankMatchId, int opponentUserId, bool isWin) => Node.Create("ModalRankMatchResult");
}
