/*
 * Builds the unit list's panel: a row of tools above a well that holds the grid and the notice for
 * an empty result.
 */
namespace Korvan.Common.UI;

public sealed partial class UnitList
{
    /// <summary>
    /// The count, sort and notice start without content of their own; Show fills them whenever the
    /// filter delivers units, and turns the notice on at zero units.
    /// </summary>
    private Node Layout() =>
        Kit.Panel("UnitList",
                Ui.Row("Tools", Kit.Gap,
                    Kit.Icon("person"),
                    Kit.Label("Caption", "キャラ", Style.Name),
                    Kit.Label("Count", "", Style.Number).Bind(out _countText),
                    Kit.Line("Hint", "　長押しで詳細を表示します", Style.Caption),
                    Kit.Label("Sort", "", Style.Body).Bind(out _sortText),
                    Kit.GlyphButton("FilterButton", "filter", "絞り込み", OnClickFilterButton)).Height(48).FlexibleWidth(),
                Kit.ListWell(
                    Ui.Part<UnitListScrollView>().Bind(out _unitListView),
                    Kit.EmptyNotice("Empty", "条件に合うキャラがいません").Bind(out _emptyNotice)))
            .AsColumn(Kit.Gap).Padding(32, 24, 32, 28).Size(1072, 480);
}
