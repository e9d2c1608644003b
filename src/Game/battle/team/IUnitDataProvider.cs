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

    /// <summary>The supporter may share an id with a member of the team, so the slot decides between them.</summary>
    UnitData? GetAllyInSlot(int slotNo, int unitId) => slotNo == Units.Team.SupporterSlot ? Supporter : GetAlly(unitId);
}
