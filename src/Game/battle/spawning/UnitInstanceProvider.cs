using Korvan.Chara;

namespace Korvan.AppBattle.Units;

/// <summary>Makes the objects of units, bases and walls from their templates.</summary>
public sealed class UnitInstanceProvider(IUnitDataProvider unitDataProvider)
{
    /// <summary>The object has no lane yet.</summary>
    public UnitBase Create(UnitData unitData, int index, int slotNo)
    {
        var unit = AssetManager.GetPrefab(TemplateOf(unitData))!.Instantiate().GetInChildren<UnitBase>()!;
        unit.SetData(unitData, index, slotNo);
        return unit;
    }

    /// <summary>Puts a saved unit back where it stood; null when the battle no longer has its record.</summary>
    public UnitBase? CreateFromInterruption(string json, bool isAlly, UnitInstancePlacer placer)
    {
        var saved = Json.Parse<UnitBase.Interruption>(json);
        var record = saved switch
        {
            { IsBastion: true } => unitDataProvider.Bastion,
            { IsWall: true } => unitDataProvider.GetWall(isAlly),
            _ => isAlly ? unitDataProvider.GetAllyInSlot(saved.SlotNo, saved.UnitId) : unitDataProvider.GetEnemy(saved.UnitId),
        };
        if (record is null)
        {
            return null;
        }

        var unit = Create(record, saved.Index, saved.SlotNo);
        unit.FromInterruption(json);
        placer.Place(unit, new Vector2(saved.Position.x, saved.Position.y));
        return unit;
    }

    private static string TemplateOf(UnitData unitData) =>
        unitData.IsWall ? UnitBase.WallTemplate : unitData.IsBastion ? UnitBase.BastionTemplate : UnitBase.UnitTemplate;
}
