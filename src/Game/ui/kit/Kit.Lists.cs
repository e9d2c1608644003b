using Korvan.Platform;

namespace Korvan;

public static partial class Kit
{
    /// <summary>The room that a scroll area keeps on its right for the bar.</summary>
    public const float ScrollbarRoom = 16;

    /// <summary>A vertical scroll view with a bar. It takes the room that its column has left, unless it is sized or stretched.</summary>
    public static Node ScrollArea(string name, Node content)
    {
        var area = Ui.ScrollView(name, content).WithScrollbar(Scrollbar());
        area.Require<ScrollView>().Viewport.Stretch(0, 0, ScrollbarRoom, 0);
        return area.FlexibleWidth().FlexibleHeight();
    }

    /// <summary>A scroll area whose "Content" is a column of full-width rows.</summary>
    public static Node ScrollColumn(string name, params IEnumerable<Node?> rows) =>
        ScrollArea(name, Ui.Column("Content", Gap, rows).ExpandWidths().Align(Anchor.UpperCenter).FitHeight());

    /// <summary>A well that takes the room its column has left and is filled by a list.</summary>
    public static Node ListWell(Node list, params IEnumerable<Node?> overlays) =>
        Well("ListWell", list.Stretch(Gap)).Containing(overlays).FlexibleWidth().FlexibleHeight();

    /// <summary>A scroll area with a <see cref="RecycleGridLayoutGroup"/> of as many columns as fit, each with its gap.</summary>
    public static Node RecycleGrid(string name, Template? cell, float cellWidth, float cellHeight) =>
        ScrollArea(name, Ui.Node("Content").With<RecycleGridLayoutGroup>(grid =>
        {
            (grid.cellSize, grid.cellSpacing, grid.CentersColumns) = (new Vector2(cellWidth, cellHeight), new Vector2(Gap), true);
            if (cell is not null)
            {
                grid.SetItemPrefab(cell);
            }
        }));

    /// <summary>A scroll area with a <see cref="RecycleGridLayoutGroup"/> of full-width rows.</summary>
    public static Node RecycleList(string name, Template? row, float rowHeight) => RecycleGrid(name, row, 0, rowHeight);

    /// <summary>A strip that scrolls sideways and is filled by a <see cref="VirtualList"/>. Size or stretch it.</summary>
    public static Node VirtualRow<TList>(string name, Template item, float itemWidth)
        where TList : VirtualList, new() =>
        Ui.ScrollView(name, Ui.Node("Content"), horizontal: true)
            .With(new TList { ItemTemplate = item, ItemLength = itemWidth, Spacing = Gap, Padding = Gap * 2 });

    /// <summary>A <see cref="ScrollSnapRect"/> whose "Content" is a row of pages. Pages added later must have the same size.</summary>
    public static Node Pages(string name, float width, float height, params Node[] pages)
    {
        var content = Ui.Row("Content", 0, pages.Select(page => page.Size(width, height))).FitWidth();
        return Ui.ScrollView<ScrollSnapRect>(name, content, horizontal: true)
            .Size(width, height)
            .Set<ScrollSnapRect>(view => view.SetStatus(pages.Length, 1));
    }

    /// <summary>The dots of a <see cref="Pager"/>.</summary>
    public static Node Dots(string name = "Pager") =>
        Ui.Row(name, Gap).With(new Pager { _activeColor = Palette.Rose, _disableColor = Palette.Paper });

    private static Node Scrollbar() =>
        Shape("Scrollbar", "pill").Tint(Palette.Ink.WithAlpha(0.14f)).DockRight(10, margin: 2)
            .AsScrollbar(Shape("Handle", "pill").Tint(Palette.Blue).Stretch());
}
