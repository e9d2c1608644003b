/*
 * Carries the data of one unit, which can be set only at creation and may be null.
 */
namespace Korvan.AppBattle;

public sealed class BattleCharaSortie { public Chara.UnitData? UnitData { get; init; } }
