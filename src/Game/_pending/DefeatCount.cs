/*
 * Lays out a node of 232 by 64 and names it by enemy id, such as DefeatCount7.
 */
namespace Korvan;

public sealed class DefeatCount : Component
{
    public void Setup(int iUnitEnemyId) => Node.Named($"DefeatCount{iUnitEnemyId}");

    private Node Layout() => Ui.Node("DefeatCount").Size(232, 64);
}
