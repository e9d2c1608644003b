/*
 * Builds the battle's debug layer, one node that carries the collision viewer, log and status
 * components.
 */
using Korvan.AppBattle.Debugs;

namespace Korvan.AppBattle;

public sealed partial class BattleSceneManager
{
    private static Node DebugLayer() =>
        Ui.Layer("DebugMenu", Ui.Node("BattleMenu").With<BattleMenu>()).With<UnitCollisionViewer>().With<BattleLog>().With<BattleStatus>();
}
