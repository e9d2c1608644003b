namespace Korvan;

public static partial class Kit
{
    /// <summary>One line that takes the width it needs or, when given a width, shrinks to stay within it.</summary>
    public static Node Label(string name, string text = "", TextStyle? style = null) =>
        Ui.Text(name, text, style ?? Style.Body).NoWrap().ShrinkToFit(Style.SmallestSize);

    /// <summary>A line that starts at the left and takes the width that its row or column has left.</summary>
    public static Node Line(string name, string text = "", TextStyle? style = null) =>
        Label(name, text, style).Align(Anchor.MiddleLeft).FlexibleWidth();

    /// <summary>Running text from the top left, which shrinks when its box is too small. Give it a size or make it flexible.</summary>
    public static Node Paragraph(string name, string text = "", TextStyle? style = null) =>
        Ui.Text(name, text, style ?? Style.Body).Align(Anchor.UpperLeft).ShrinkToFit(Style.SmallestSize);

    /// <summary>What a window has to say, centred in all the room that its body has left.</summary>
    public static Node Message(string name, string text = "") =>
        Paragraph(name, text, Style.Message).Align(Anchor.MiddleCenter).Size(1, 1).FlexibleWidth().FlexibleHeight();

    /// <summary>A navy ribbon that names a section.</summary>
    public static Node Heading(string text, float width = 224) =>
        Shape("Heading", "heading", Label("Text", text, Style.Light).FontSize(18).Align(Anchor.MiddleLeft).Stretch(34, 0, 16, 1))
            .Width(width);

    /// <summary>A caption on the left and its value on the right, across its column.</summary>
    public static Node Stat(string caption, out Text value, TextStyle? style = null) =>
        Ui.Row("Stat", Gap,
            Label("Caption", caption, Style.Caption),
            Line("Value", "", style ?? Style.Number).Align(Anchor.MiddleRight).Bind(out value)).Height(32).FlexibleWidth();

    /// <summary>A value before and after a change, with an arrow between.</summary>
    public static Node Change(string caption, out Text before, out Text after) =>
        Ui.Row("Change", Gap * 2,
            Label("Caption", caption, Style.Caption),
            Label("Before", "", Style.Number).Bind(out before),
            Icon("arrow", 24),
            Label("After", "", Style.Accent).Bind(out after));

    /// <summary>A short coloured label, such as "NEW" or "期間限定".</summary>
    public static Node Tag(string name, string text, Color color, float width = 72) =>
        Shape(name, "tag", Label("Text", text, Style.LightSmall).Stretch(4, 0, 4, 1)).Tint(color).Width(width);

    /// <summary>The red mark on the corner of a button that has something waiting. It starts hidden.</summary>
    public static Node Badge(string name = "Badge", string text = "!") =>
        Shape(name, "badge", Label("Text", text, Style.LightSmall).Stretch(0, 0, 0, 1))
            .CenteredOn(Anchor.UpperRight, -8, -6).IgnoreLayout().Inactive();

    /// <summary>A row of stars, each a child that can be hidden.</summary>
    public static Node Stars(string name, int count, float size = 24) => Ui.Row(name, -size / 6, Ui.Repeat(count, _ => Icon("star", size)));

    /// <summary>What stands in the middle of a list that has nothing to show. It starts hidden.</summary>
    public static Node EmptyNotice(string name, string text) =>
        Ui.Column(name, Gap, Icon("talk", 56), Label("Text", text, Style.Message).Tint(Palette.InkSoft)).IgnoreLayout().Inactive();
}
