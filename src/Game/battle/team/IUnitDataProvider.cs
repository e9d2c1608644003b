using Korvan.Chara;

namespace Korvan.AppBattle;

/// <summary>The records of everyone who takes part in the battle. A lookup by id gives the first match.</summary>
public interface IUnitDataProvider
{
    UnitData? Supporter { get; }

    /// <summary>The enemy base.</summary>
    UnitData? Bastion { get; }

    UnitData? GetAlly(int unitId);

    UnitData? GetEnemy(int unitId);

    UnitData? GetVsPalyerUnit(int unitId);

    UnitData? GetWall(bool isAlly);
}
