/*
 * Offers the sort types as toggles of one ToggleGroup, so one is chosen at a time. Names must keep
 * the order of the enumeration.
 */
using Korvan.Team;

namespace Korvan;

/// <summary>Chooses what a list is sorted by.</summary>
public sealed class SortTypeToggleGroup : KeyToggleGroup<SortType>
{
    private static readonly string[] Names =
        ["Chara", "Level", "Cost", "GetDate", "Rarity", "Hp", "Defence", "AttackPower", "AttackSpeed", "MoveSpeed", "AttackRange", "Dps"];

    public void SetSortType(SortType sortType) => Select(key => key == sortType);

    private Node Layout() => Section("並び替え", Names, SortFigures.Label).With<ToggleGroup>();
}
