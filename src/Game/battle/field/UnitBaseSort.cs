using Korvan.AppBattle.Units;

namespace Korvan;

/// <summary>Keeps each side's list in order, with whoever has advanced furthest first.</summary>
public sealed class UnitBaseSort(List<UnitBase> allyUnits, List<UnitBase> enemyUnits, float enemyHomePosition)
{
    private Comparison<UnitBase>? _compareAllies;

    public static int CompareEnemyUnitRange(UnitBase a, UnitBase b) => a.GetFrontPoint().CompareTo(b.GetFrontPoint());

    public int CompareAllyUnitRange(UnitBase a, UnitBase b) =>
        (enemyHomePosition - a.GetFrontPoint()).CompareTo(enemyHomePosition - b.GetFrontPoint());

    public void SortUnitList()
    {
        Sort(allyUnits, _compareAllies ??= CompareAllyUnitRange);
        Sort(enemyUnits, CompareEnemyUnitRange);
    }

    // From one tick to the next a list is all but sorted, which an insertion sort passes in one sweep and without allocating.
    private static void Sort(List<UnitBase> units, Comparison<UnitBase> compare)
    {
        for (var next = 1; next < units.Count; next++)
        {
            for (var i = next; i > 0 && compare(units[i - 1], units[i]) > 0; i--)
            {
                (units[i - 1], units[i]) = (units[i], units[i - 1]);
            }
        }
    }
}
