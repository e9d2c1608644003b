/*
 * Holds a sortie that is set only at construction and may be null.
 */
namespace Korvan.AppBattle.Units;

public sealed class TeamUnit { public BattleCharaSortie? Sortie { get; init; } }
