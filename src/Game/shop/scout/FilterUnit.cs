namespace Korvan;

using BattleStyleCode = Domain.User.Unit.BattleStyleCode;
using RareCode = Domain.User.Unit.RareCode;
using Units = Domain.MasterModel.Units;

/// <summary>Whether the player owns a unit.</summary>
public enum HaveTypeCode
{
    未入手,
    入手済み,
}

/// <summary>A unit as the scout list's filter sees it.</summary>
public interface IFilterUnit
{
    Units.Data Master { get; }
    HaveTypeCode HaveType { get; }
    BattleStyleCode BattleStyle { get; }
    RareCode Rare { get; }
}

/// <summary>A unit of the master data, owned or not.</summary>
public sealed class FilterUnit(Units.Data master) : IFilterUnit
{
    public Units.Data Master => master;

    public HaveTypeCode HaveType => Domain.User.UnitList.Instance.GetUnit(master.UnitId) is null ? HaveTypeCode.未入手 : HaveTypeCode.入手済み;

    public BattleStyleCode BattleStyle => (BattleStyleCode)master.BattleStyle;

    public RareCode Rare => (RareCode)master.Rare;
}
