/*
 * Picks the owned units that pass the style and rarity flags, sorts them and publishes the list
 * through onApply. Changing a property or a flag has no effect until ApplyFilterAndSort, which
 * also saves the choice. The constructor loads the saved choice and applies it at once, so the
 * user's unit list must be ready by then.
 */
using Korvan.Chara;
using Korvan.Team;

namespace Korvan.Common;

using BattleStyleCode = Domain.User.Unit.BattleStyleCode;
using RareCode = Domain.User.Unit.RareCode;
using Unit = Domain.User.Unit;

/// <summary>Which owned units the lists show, and in what order. The choice is kept on the device and shared by all lists.</summary>
public sealed class UnitFilter
{
    public const string SortTypeSaveKey = "CURRENT_SORT_TYPE";
    public const string OrderTypeSaveKey = "CURRENT_ORDER_TYPE";

    /// <summary>
    /// The keys are built from the members' numbers: the style with number 2 is saved under
    /// BATTLE_STYLE_DISPLAY_FLAG_2. Renaming a member keeps its saved flag, while renumbering would
    /// attach the flag to another one.
    /// </summary>
    private static readonly Dictionary<BattleStyleCode, string> FilterAttackSaveKeys =
        Enum.GetValues<BattleStyleCode>().ToDictionary(style => style, style => $"BATTLE_STYLE_DISPLAY_FLAG_{(int)style}");

    private static readonly Dictionary<RareCode, string> FilterRareSaveKeys =
        Enum.GetValues<RareCode>().ToDictionary(rare => rare, rare => $"RARE_CODE_DISPLAY_FLAG_{(int)rare}");

    /// <summary>
    /// Replays nothing, so the list made in the constructor reaches no one. Later subscribers get
    /// their first list from the next Reset or ApplyFilterAndSort.
    /// </summary>
    private readonly Subject<List<Unit>> applySubject = new();

    public UnitFilter() => Reset();

    public Dictionary<BattleStyleCode, bool> CurrentBattleStyleCode { get; set; } = [];

    public Dictionary<RareCode, bool> CurrentRareCode { get; set; } = [];

    public SortType CurrentSort { get; set; }

    public OrderType CurrentOrder { get; set; }

    public Observable<List<Unit>> onApply => applySubject;

    /// <summary>Goes back to the saved choice and applies it.</summary>
    public void Reset()
    {
        CurrentBattleStyleCode = LoadFlags(FilterAttackSaveKeys);
        CurrentRareCode = LoadFlags(FilterRareSaveKeys);
        CurrentSort = (SortType)Prefs.GetInt(SortTypeSaveKey, 0);
        CurrentOrder = (OrderType)Prefs.GetInt(OrderTypeSaveKey, 0);
        ApplyFilterAndSort();
    }

    public void ApplyFilterAndSort()
    {
        var units = Sort(Domain.User.UnitList.Instance.GetUnits().FindAll(Passes));
        // Saved before the list goes out, so a subscriber that reads the saved choice finds the
        // one this list was made with.
        SaveToKeepstore();
        applySubject.OnNext(units);
    }

    public void SaveToKeepstore()
    {
        SaveFlags(FilterAttackSaveKeys, CurrentBattleStyleCode);
        SaveFlags(FilterRareSaveKeys, CurrentRareCode);
        Prefs.SetInt(SortTypeSaveKey, (int)CurrentSort);
        Prefs.SetInt(OrderTypeSaveKey, (int)CurrentOrder);
    }

    /// <summary>Equal units come by ascending id in either direction.</summary>
    public List<Unit> OrderBy<TKey>(List<Unit> units, Func<Unit, TKey> key) =>
        [.. (CurrentOrder == OrderType.OrderByAscending ? units.OrderBy(key) : units.OrderByDescending(key)).ThenBy(unit => unit.UnitId)];

    /// <summary>
    /// A flag that was never saved counts as 1, so on a new device every style and rarity is shown.
    /// </summary>
    private static Dictionary<TKey, bool> LoadFlags<TKey>(Dictionary<TKey, string> saveKeys)
        where TKey : notnull => saveKeys.ToDictionary(entry => entry.Key, entry => Prefs.GetInt(entry.Value, 1) == 1);

    private static void SaveFlags<TKey>(Dictionary<TKey, string> saveKeys, Dictionary<TKey, bool> flags)
        where TKey : notnull
    {
        foreach (var (key, saveKey) in saveKeys)
        {
            // A key missing from the flags is saved as off, just as Passes treats it.
            Prefs.SetInt(saveKey, flags.GetValueOrDefault(key) ? 1 : 0);
        }
    }

    /// <summary>
    /// Both flags must be on, so switching off all rarities empties the list whatever the styles
    /// are. A unit without master data is left out in any case.
    /// </summary>
    private bool Passes(Unit unit) =>
        unit.UnitMasterData is not null
        && CurrentBattleStyleCode.GetValueOrDefault(unit.BattleStyle)
        && CurrentRareCode.GetValueOrDefault(unit.Rare);

    /// <summary>
    /// The first four cases sort by the unit's own values. The other defined types need a UnitData,
    /// which is built once per unit because LINQ computes each sort key once. A saved number that
    /// matches no sort type leaves the units in the order of the user's list.
    /// </summary>
    private List<Unit> Sort(List<Unit> units) => CurrentSort switch
    {
        SortType.キャラ => OrderBy(units, unit => unit.GroupId),
        SortType.レベル => OrderBy(units, unit => unit.Level),
        SortType.入手順 => OrderBy(units, unit => unit.CreatedAt),
        SortType.レア度 => OrderBy(units, unit => unit.Rare),
        _ when Enum.IsDefined(CurrentSort) => OrderBy(units, unit => CurrentSort.FigureOf(new UnitData(unit))),
        _ => units,
    };
}
