/*
 * Builds the nested layout of the debug tools: a tab holds two columns, a column holds sections,
 * and a section holds lines of captions, fields and buttons. Each column gives up half a gap at
 * the middle, so together they stand one full gap apart.
 */
namespace Korvan;

/// <summary>The arrangements of kit pieces that all tools of the debug scene share.</summary>
internal static class DebugKit
{
    /// <summary>
    /// The same width for every caption makes the fields beside them start at the same place.
    /// </summary>
    private const float CaptionWidth = 128;

    /// <summary>The body of a tab: two equal columns of sections.</summary>
    public static Node Columns(string name, Node[] left, Node[] right) =>
        Ui.Layer(name,
            Ui.Node("Left", left).AsColumn(Kit.Gap).Span(Vector2.Zero, new Vector2(0.5f, 1), new Insets(0, 0, Kit.Gap / 2, 0)),
            Ui.Node("Right", right).AsColumn(Kit.Gap).Span(new Vector2(0.5f, 0), Vector2.One, new Insets(Kit.Gap / 2, 0, 0, 0)));

    /// <summary>
    /// The well is the section's background: it stretches over the whole column and ignores the
    /// layout, so it takes no row of its own above the heading.
    /// </summary>
    public static Node Section(string name, string title, params IEnumerable<Node?> lines) =>
        Ui.Column(name, Kit.Gap, Kit.Well("Well").Stretch().IgnoreLayout(), Kit.Heading(title, 256))
            .Containing(lines).Align(Anchor.UpperLeft).Padding(Kit.Gap * 2, Kit.Gap).FlexibleWidth().FlexibleHeight();

    public static Node Line(params IEnumerable<Node?> parts) =>
        Ui.Row("Line", Kit.Gap, parts).Align(Anchor.MiddleLeft).Height(48).FlexibleWidth();

    public static Node Caption(string text) => Kit.Label("Caption", text, Style.Caption).Align(Anchor.MiddleLeft).Width(CaptionWidth);

    /// <summary>A line that explains its section.</summary>
    public static Node Note(string text) => Kit.Line("Note", text, Style.Caption);

    public static Node WideField(string name, string placeholder) => Kit.Field(name, placeholder, 1).FlexibleWidth();

    public static Node WideDropdown(string name) => Kit.Dropdown(name, 1).FlexibleWidth();

    /// <summary>
    /// Leave onTap null when the caller binds the button and subscribes to Clicked itself, as
    /// AnalyticsSample and DebugNotification do.
    /// </summary>
    public static Node WideButton(string name, string label, Action? onTap = null, Tone tone = Tone.Blue) =>
        Kit.SmallButton(name, label, onTap, tone).Width(1).FlexibleWidth();
}
