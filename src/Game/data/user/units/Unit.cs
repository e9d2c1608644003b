using Korvan.Domain.MasterModel;

namespace Korvan.Domain.User;

/// <summary>A unit that the player owns. Without a master row, its name, group, rarity and cost are empty.</summary>
public sealed class Unit
{
    /// <summary>The highest slot number that the battle reads of a team.</summary>
    public const int SortieUnitMax = 6;

    public const int EmptyUnitId = 0;
    public const int MaxOverLimit = 4;

    private Units.Data? _unitMasterData;
    private UnitGroups.Data? _unitGroupMasterData;

    /// <summary>The occupant of an empty slot.</summary>
    public Unit()
    {
    }

    public Unit(UserApiResponseUnit unit)
    {
        UnitId = unit.UnitId;
        TotalExp = unit.TotalExp;
        Level = unit.Level;
        OverLimit = unit.OverLimit;
        CreatedAt = ParseUtil.SafeParse(unit.CreatedAt, DateTime.MinValue);
    }

    /// <summary>Defence, agility, close attack, ranged attack, special.</summary>
    public enum BattleStyleCode
    {
        防御 = 1,
        俊敏 = 2,
        近撃 = 3,
        遠撃 = 4,
        特殊 = 5,
    }

    /// <summary>Rarity in stars.</summary>
    public enum RareCode
    {
        星1 = 1,
        星2 = 2,
        星3 = 3,
        星4 = 4,
    }

    public int UnitId { get; init; } = EmptyUnitId;

    public uint TotalExp { get; set; }

    public int Level { get; set; }

    public int OverLimit { get; set; }

    public DateTime CreatedAt { get; init; }

    public Units.Data? UnitMasterData => _unitMasterData ??= Units.Get(UnitId);

    public UnitGroups.Data? UnitGroupMasterData => _unitGroupMasterData ??= UnitGroups.GetByGroupId(GroupId);

    public int GroupId => UnitMasterData?.GroupId ?? 0;

    public string Name => UnitMasterData?.Name ?? "";

    public string UnitCatchphrase => UnitMasterData?.UnitCatchphrase ?? "";

    public BattleStyleCode BattleStyle => (BattleStyleCode)(UnitMasterData?.BattleStyle ?? 0);

    public int Cost => UnitMasterData?.Cost ?? 0;

    public RareCode Rare => (RareCode)(UnitMasterData?.Rare ?? 0);

    public int MaxLevel => Units.GetMaxLevel(UnitId, OverLimit);

    /// <summary>The experience that the current level spans, and how much of it is earned. At the cap the span is 0.</summary>
    public void GetNextExp(out uint oNextExp, out uint oNowExp)
    {
        var atLevel = TotalExpAt(Level);
        (oNextExp, oNowExp) = Level < MaxLevel ? (TotalExpAt(Level + 1) - atLevel, TotalExp - atLevel) : (0, atLevel);
    }

    /// <summary>How full the experience gauge is, from 0 to 1.</summary>
    public float GetExpGaugeRate()
    {
        GetNextExp(out var next, out var now);
        return now < next ? (float)now / next : 1;
    }

    private uint TotalExpAt(int level) => NeedLvUps.GetTotalExp(UnitMasterData?.ExpTableId ?? 0, level);
}
