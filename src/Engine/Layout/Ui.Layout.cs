namespace Korvan.Engine;

public static partial class Ui
{
    /// <summary>Children side by side, centred. A side that is neither given a size nor stretched follows the content.</summary>
    public static Node Row(string name, float spacing, params IEnumerable<Node?> children) => Node(name, children).Hugging().AsRow(spacing);

    /// <summary>Children one under another, centred. A side that is neither given a size nor stretched follows the content.</summary>
    public static Node Column(string name, float spacing, params IEnumerable<Node?> children) =>
        Node(name, children).Hugging().AsColumn(spacing);

    /// <summary>Equal cells from the top left. Give it a width or <see cref="Columns"/>; its height follows the content.</summary>
    public static Node Grid(string name, Vector2 cellSize, float spacing, params IEnumerable<Node?> children) =>
        Node(name, children).Hugging().With<GridLayout>(grid => (grid.CellSize, grid.Spacing) = (cellSize, new Vector2(spacing)));

    /// <summary>Takes up whatever room a row or a column has left.</summary>
    public static Node Spacer() => Node("Spacer").FlexibleWidth().FlexibleHeight();

    /// <summary>Makes any object, such as a panel's image, lay its children out as a row.</summary>
    public static Node AsRow(this Node node, float spacing = 0) =>
        node.Ensure<RowLayout>(row => (row.Spacing, row.Alignment) = (spacing, Anchor.MiddleCenter));

    /// <summary>Makes any object, such as a panel's image, lay its children out as a column.</summary>
    public static Node AsColumn(this Node node, float spacing = 0) =>
        node.Ensure<ColumnLayout>(column => (column.Spacing, column.Alignment) = (spacing, Anchor.MiddleCenter));

    /// <summary>Aligns a text's lines or a group's children.</summary>
    public static Node Align(this Node node, Anchor alignment) =>
        node.Get<LayoutGroup>() is null
            ? node.Set<Text>(text => text.Alignment = alignment)
            : node.Set<LayoutGroup>(group => group.Alignment = alignment);

    public static Node Padding(this Node node, float all) => node.Padding(all, all, all, all);

    public static Node Padding(this Node node, float horizontal, float vertical) =>
        node.Padding(horizontal, vertical, horizontal, vertical);

    public static Node Padding(this Node node, float left, float top, float right, float bottom) =>
        node.Set<LayoutGroup>(group => group.Padding = new Insets(left, top, right, bottom));

    public static Node Columns(this Node node, int count) => node.Set<GridLayout>(grid => grid.Columns = count);

    public static Node Rows(this Node node, int count) => node.Set<GridLayout>(grid => grid.Rows = count);

    /// <summary>Every child of a column gets its full width; the children of a row share it equally.</summary>
    public static Node ExpandWidths(this Node node) => node.Set<LineLayout>(line => line.ChildWidth = ChildSize.Expand);

    /// <summary>Every child of a row gets its full height; the children of a column share it equally.</summary>
    public static Node ExpandHeights(this Node node) => node.Set<LineLayout>(line => line.ChildHeight = ChildSize.Expand);

    /// <summary>In a row, a share of the width that is left; in a column, the full width.</summary>
    public static Node FlexibleWidth(this Node node, float share = 1) => node.Ensure<LayoutItem>(item => item.FlexibleWidth = share);

    /// <summary>In a column, a share of the height that is left; in a row, the full height.</summary>
    public static Node FlexibleHeight(this Node node, float share = 1) => node.Ensure<LayoutItem>(item => item.FlexibleHeight = share);

    /// <summary>The parent's group leaves this child where its anchors put it.</summary>
    public static Node IgnoreLayout(this Node node) => node.Ensure<LayoutItem>(item => item.Ignored = true);

    /// <summary>The width follows the content, whatever size the object is given.</summary>
    public static Node FitWidth(this Node node) => node.Ensure<SizeFitter>(fitter => fitter.Horizontal = FitMode.Always);

    /// <summary>The height follows the content, whatever size the object is given.</summary>
    public static Node FitHeight(this Node node) => node.Ensure<SizeFitter>(fitter => fitter.Vertical = FitMode.Always);

    private static Node Hugging(this Node node) =>
        node.With<SizeFitter>(fitter => fitter.Horizontal = fitter.Vertical = FitMode.UnlessSized);
}
