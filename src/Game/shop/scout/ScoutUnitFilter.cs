/*
 * Holds the on/off choices for ownership, battle style and rarity, and turns a ticket's lineup
 * into the list of units that pass them. Changing a dictionary has no effect on the screen until
 * ApplyFilter publishes a new list through onApply.
 */
using static Korvan.Api.Response.ScoutTicketLineupApiResponse;

namespace Korvan.Scout;

using Unit = Domain.User.Unit;
using Units = Domain.MasterModel.Units;

/// <summary>Which units of a ticket's lineup are shown. It starts with all of them and is never stored.</summary>
public sealed class ScoutUnitFilter(Lineup[] _lineup)
{
    private readonly Subject<List<IFilterUnit>> applySubject = new();

    public Dictionary<HaveTypeCode, bool> CurrentHaveTypeCode { get; } = AllShown<HaveTypeCode>();

    public Dictionary<Unit.BattleStyleCode, bool> CurrentBattleStyleCode { get; } = AllShown<Unit.BattleStyleCode>();

    public Dictionary<Unit.RareCode, bool> CurrentRareCode { get; } = AllShown<Unit.RareCode>();

    public Observable<List<IFilterUnit>> onApply => applySubject;

    /// <summary>
    /// Lineup entries without a master data row are dropped. Ownership is read again on each call.
    /// </summary>
    public void ApplyFilter() =>
        applySubject.OnNext([.. _lineup.Select(entry => Units.Get(entry.UnitId)).OfType<Units.Data>()
            .Select(row => new FilterUnit(row)).Where(Passes)]);

    private static Dictionary<TCode, bool> AllShown<TCode>()
        where TCode : struct, Enum => Enum.GetValues<TCode>().ToDictionary(code => code, _ => true);

    /// <summary>
    /// All three choices must be on; a code missing from its dictionary counts as off, so that unit
    /// is hidden.
    /// </summary>
    private bool Passes(IFilterUnit unit) =>
        CurrentBattleStyleCode.GetValueOrDefault(unit.BattleStyle)
        && CurrentRareCode.GetValueOrDefault(unit.Rare)
        && CurrentHaveTypeCode.GetValueOrDefault(unit.HaveType);
}
