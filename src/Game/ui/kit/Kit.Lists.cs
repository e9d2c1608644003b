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

    private static Node Scrollbar() =>
        Shape("Scrollbar", "pill").Tint(Palette.Ink.WithAlpha(0.14f)).DockRight(10, margin: 2)
            .AsScrollbar(Shape("Handle", "pill").Tint(Palette.Blue).Stretch());
}
