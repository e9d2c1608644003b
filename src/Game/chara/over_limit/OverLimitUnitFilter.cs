/*
 * Holds one switch for each battle style and rarity, and sends out the matching units whenever
 * ApplyFilter is called. Changing a switch alone sends nothing.
 */
namespace Korvan.Chara.OverLimit;

using Unit = Domain.User.Unit;

/// <summary>Which of the units with an over-limit step left are shown. It starts with all of them and is never stored.</summary>
public sealed class OverLimitUnitFilter
{
    private readonly Subject<List<Unit>> _applied = new();

    /// <summary>
    /// Reset also sends a list, but nobody can have subscribed yet, so a new subscriber has to call
    /// ApplyFilter itself.
    /// </summary>
    public OverLimitUnitFilter() => Reset();

    public Dictionary<Unit.BattleStyleCode, bool> CurrentBattleStyleCode { get; private set; } = [];

    public Dictionary<Unit.RareCode, bool> CurrentRareCode { get; private set; } = [];

    public Observable<List<Unit>> onApply => _applied;

    public void Reset()
    {
        CurrentBattleStyleCode = Enum.GetValues<Unit.BattleStyleCode>().ToDictionary(style => style, _ => true);
        CurrentRareCode = Enum.GetValues<Unit.RareCode>().ToDictionary(rare => rare, _ => true);
        ApplyFilter();
    }

    public void ApplyFilter() => _applied.OnNext(Domain.User.UnitList.Instance.GetUnits().FindAll(Passes));

    /// <summary>
    /// A style or rarity missing from its dictionary counts as switched off.
    /// </summary>
    private bool Passes(Unit unit) =>
        unit.OverLimit < Unit.MaxOverLimit
        && CurrentBattleStyleCode.GetValueOrDefault(unit.BattleStyle)
        && CurrentRareCode.GetValueOrDefault(unit.Rare);
}
