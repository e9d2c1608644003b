namespace Korvan.AppBattle.Units;

/// <summary>The row of slots from which a side sorties.</summary>
public interface ITeam
{
    IReadOnlyList<TeamUnit> Slots { get; }
}
