using System.Diagnostics.CodeAnalysis;
using Korvan.Chara;

namespace Korvan.AppBattle.Units;

/// <summary>Brings a side's units onto the field.</summary>
public interface ISpawner
{
    /// <summary>Whether the side has as many living units as it may.</summary>
    bool IsLimited { get; }

    Observable<UnitBase> OnSpawned { get; }

    Observable<Unit> OnSpawnFailed { get; }

    bool TrySpawn(UnitData unitData, int SlotNo, [NotNullWhen(true)] out UnitBase? instance);

    /// <summary>Starts afresh after a continue.</summary>
    void Reset();
}
