/*
 * Creates units through the instance provider and publishes each on OnSpawned. TrySpawn is the
 * route that respects the limit and reports a refusal on OnSpawnFailed; Spawn and SpawnWall do not
 * check it. All of them end in Announce.
 */
using System.Diagnostics.CodeAnalysis;
using Korvan.Chara;

namespace Korvan.AppBattle.Units;

/// <summary>Makes and announces a side's units. The unit manager, which hears of them first, lists and places them.</summary>
public abstract class Spawner(List<UnitBase> units, UnitInstanceProvider instanceProvider) : ISpawner
{
    public const int MaxUnitCount = 50;

    private readonly Subject<UnitBase> spawnedSubject = new();
    private readonly Subject<Unit> spawnFailedSubject = new();
    private int totalSpawnedCount;

    /// <summary>
    /// Structures and the dead take up no place, so a side at the limit may spawn again as soon as
    /// one unit falls.
    /// </summary>
    public bool IsLimited => units.Count(static unit => unit.IsUnit && unit.Hp > 0) >= MaxUnitCount;

    public Observable<UnitBase> OnSpawned => spawnedSubject;

    public Observable<Unit> OnSpawnFailed => spawnFailedSubject;

    public bool TrySpawn(UnitData unitData, int SlotNo, [NotNullWhen(true)] out UnitBase? instance)
    {
        instance = IsLimited ? null : Spawn(unitData, SlotNo);
        if (instance is null)
        {
            spawnFailedSubject.OnNext(Unit.Default);
        }

        return instance is not null;
    }

    /// <summary>
    /// Counts before use, so the first unit gets index 1; the placer spreads units over the lanes
    /// by this number.
    /// </summary>
    public virtual UnitBase Spawn(UnitData unitData, int slotNo) => Announce(unitData, ++totalSpawnedCount, slotNo);

    public UnitBase SpawnWall(UnitData unitData) => Announce(unitData, index: 0, slotNo: 0);

    public virtual void Reset()
    {
    }

    protected UnitBase Announce(UnitData unitData, int index, int slotNo)
    {
        var unit = instanceProvider.Create(unitData, index, slotNo);
        // Subscribers run before this returns, so the caller receives a unit that they have
        // already handled.
        spawnedSubject.OnNext(unit);
        return unit;
    }
}
