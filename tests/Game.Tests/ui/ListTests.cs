/*
 * Tests three kinds of scrolling list that keep few cells and give them new contents: the
 * recycling grid, the cached column and the virtual list that follows its own data. Each test
 * shows a list, scrolls it or changes its contents, lets some steps pass, and compares the indices
 * or names then on view. The grid tests start from ShowGrid, whose default binding writes to
 * _bound.
 */
using Korvan.Platform;

namespace Korvan.Tests;

public class ListTests : GameFixture
{
    private static readonly Template Cell = new("Cell", () => Ui.Node("Cell"));

    /// <summary>
    /// Keeps the order and the repeats of the bindings, so a test clears it before the update that
    /// it wants to count.
    /// </summary>
    private readonly List<int> _bound = [];

    [Fact]
    public void A_thousand_entries_hold_no_more_cells_than_fill_the_view()
    {
        var (view, grid) = ShowGrid(1000);
        // 1000 entries in two columns make 500 rows, each 100 high with a gap of 8. A view of 300
        // touches three such rows, hence six cells.
        Assert.Equal((2, 500 * 108), (grid.lineCount, grid.Node.Rect.Height));
        Assert.Equal(Enumerable.Range(0, 6), Shown(grid));

        Play("drag List 0 -200\nrun 2\nwheel List 1000");
        Assert.Equal(Enumerable.Range(994, 6), Shown(grid));
        Assert.InRange(view.Node.GetAllInChildren<ListItemContent>(includeInactive: true).Count, 6, 8);
        // Entry 999 is 499 × 2 + 1, so it stands in the second column (200 + 8) of row 499.
        Assert.Equal(new Vector2(208, -499 * 108), grid.Node.Child("999")!.LocalPosition);
    }

    [Fact]
    public void A_cell_is_not_reused_or_trimmed_until_its_binding_is_done()
    {
        List<Action> unfinished = [];
        // The binding holds back its done callback, so every cell counts as still being bound
        // until the test calls it.
        var (view, grid) = ShowGrid(100, (_, done) => unfinished.Add(done));
        view.VerticalPosition = 0;
        Run(1.5f);
        var parked = view.Viewport.Child("RecycleContent")!;
        // Position 0 is the end of the list, so the six cells of the top have been parked; none
        // may be trimmed yet, though 1.5 seconds have passed.
        Assert.Equal(6, parked.Children.Count);

        unfinished.ForEach(done => done());
        RunUntil(() => parked.Children.Count == 2, limit: 8);
        Assert.Equal(Enumerable.Range(94, 6), Shown(grid));
    }

    [Fact]
    public void New_contents_start_at_the_top_even_when_they_came_while_the_list_was_hidden()
    {
        var (view, grid) = ShowGrid(100);
        view.VerticalPosition = 0;
        view.Node.SetActive(false);
        grid.Init();
        grid.listItemCount = 3;
        view.Node.SetActive(true);
        Step(4);
        // Cleared so that the bindings of UpdateListAll alone are compared.
        _bound.Clear();
        grid.UpdateListAll();
        Assert.Equal([0, 1, 2], _bound);

        grid.listItemCount = 0;
        // Setting the count removes nothing by itself; the cells go with the next UpdateListAll.
        Assert.Equal([0, 1, 2], Shown(grid));
        grid.UpdateListAll();
        Assert.Empty(Shown(grid));
    }

    [Fact]
    public void The_cached_column_serves_the_rows_around_the_view()
    {
        var view = Show(Ui.ScrollView("List", Ui.Node("Content")).Size(300, 600)).Require<ScrollView>();
        var cache = Ui.Node("Cache").Inactive().Spawn(view.Node);
        var column = view.Node.Add(new Column { scroll_rect_ = view, trans_cache_root_ = cache });
        column.PrefabCell = new Template("Row", () => Ui.Node("Row").Size(300, 100).With<Pelvro.ScrollViewCell>());
        column.Setup();
        column.Refresh();
        Step(2);
        // Ten rows exist in all, eight in use and two waiting in the cache.
        Assert.Equal((8, 2), (view.Content.Children.Count, cache.Children.Count));

        view.Content.AnchoredPosition += new Vector2(0, 500);
        Step(2);
        var rows = view.Content.GetAllInChildren<Pelvro.ScrollViewCell>();
        // Scrolling by 500 at 100 a row brings row 5 to the upper edge. Rows 4 to 13 are then in
        // place, which takes all ten.
        Assert.Equal(Enumerable.Range(4, 10), rows.Select(row => row.Index).Order());
        Assert.Equal(view.Node.ScreenRect().YMax, rows.Single(row => row.Index == 5).Node.ScreenRect().YMax, 0.1);
    }

    [Fact]
    public void A_virtual_list_tells_a_late_subscriber_and_follows_its_data()
    {
        var list = Show(Kit.VirtualRow<Names>("Strip", Cell, 92).Size(300, 100)).Require<Names>();
        // Subscribed after the list is shown; the handler has not run by the next line, and its 50
        // names are there after the step.
        list.Initialized += () => list.Data.Insert(0, Enumerable.Range(0, 50).Select(i => $"n{i}"));
        Assert.Equal(0, list.ItemCount);
        Step();
        Assert.Equal(["n0", "n1", "n2"], list.VisibleItems.Select(item => item.Root.Name));

        Play("wheel Strip 1000");
        Assert.Equal(["n47", "n48", "n49"], list.VisibleItems.Select(item => item.Root.Name));
        Assert.Equal(3, list.Content.Children.Count);

        // The two names left move from indices 48 and 49 to 0 and 1, so the list must rebind and
        // come back from its scrolled end.
        list.Data.Remove(0, 48);
        Step();
        Assert.Equal(["n48", "n49"], list.VisibleItems.Select(item => item.Root.Name));
    }

    /// <summary>
    /// Sorted, because reused cells need not stand in the order of their indices.
    /// </summary>
    private static IEnumerable<int> Shown(RecycleGridLayoutGroup grid) =>
        grid.Node.GetAllInChildren<ListItemContent>().Select(cell => cell.index).Order();

    private (ScrollView View, RecycleGridLayoutGroup Grid) ShowGrid(int count, Action<ListItemContent, Action>? bind = null)
    {
        Show(Kit.RecycleGrid("List", Cell, 200, 100).Size(620, 300).Bind(out ScrollView view).Bind(out RecycleGridLayoutGroup grid));
        grid.onVisibleListItem = bind ?? ((cell, done) =>
        {
            _bound.Add(cell.index);
            done();
        });
        // Set after the callback, so that the first cells already go through the binding under
        // test.
        grid.listItemCount = count;
        Step(3);
        return (view, grid);
    }

    private sealed class Column : Pelvro.ScrollView
    {
        protected override float GetCellSize() => 100;

        protected override int GetCellCount() => 50;
    }

    private sealed class Names : ListAdapter<ListItemParts>
    {
        /// <summary>
        /// Made on first use, since a field initialiser could not pass this.
        /// </summary>
        public ListData<string> Data => field ??= new ListData<string>(this);

        /// <summary>
        /// The name on the root is what the tests read to tell which entry a cell holds.
        /// </summary>
        protected override void UpdateItem(ListItemParts holder) => holder.Root.Name = Data[holder.Index];
    }
}
