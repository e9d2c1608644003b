/*
 * Takes a unit through SetData and keeps nothing of it.
 */
namespace Korvan.BattleDebug;

public sealed class BattleCollision : Component
{
    public void SetData(AppBattle.Units.UnitBase unit) { }
}
