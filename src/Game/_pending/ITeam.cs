/*
 * Gives a team's units as an ordered list that cannot be changed through this interface.
 */
namespace Korvan.AppBattle.Units;

public interface ITeam { IReadOnlyList<TeamUnit> Slots { get; } }
