namespace Korvan.AppBattle.Units;

/// <summary>Spawns what a team sorties: the player's, or a guild-battle opponent's.</summary>
public sealed class AllySpawner(List<UnitBase> units, UnitInstanceProvider instanceProvider) : Spawner(units, instanceProvider);
