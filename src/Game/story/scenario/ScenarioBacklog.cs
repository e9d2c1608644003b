/*
 * Lists the pages given to it as cards in a scrolling window. Open replaces the rows and shows the
 * window; Close only hides it, so the old rows stay until the next Open.
 */
namespace Korvan;

/// <summary>Everything that was said so far, to scroll back through.</summary>
public sealed class ScenarioBacklog : Component
{
    private ScrollView _view = null!;

    public void Open(IEnumerable<(string Speaker, string Text)> pages)
    {
        // Walks a copy of the list, since destroying rows changes the children.
        _view.Content.Children.ToList().ForEach(row => row.DestroyImmediate());
        _view.Content.Containing(pages.Select(page => Row(page.Speaker, page.Text)));
        Node.SetActive(true);
        // Must come before the scroll position is set, which depends on the height of the new
        // rows.
        Layouts.Rebuild(Node);
        _view.VerticalPosition = 0;
    }

    private static Node Row(string speaker, string text) =>
        Kit.Card("Page",
                Kit.Label("Speaker", speaker, Style.Number).FontSize(20).Width(152),
                Kit.Paragraph("Text", text).Align(Anchor.MiddleLeft).Height(64).FlexibleWidth())
            .AsRow(Kit.Gap * 2).Padding(16, 0, 16, 4).Height(80);

    private void Close() => Node.SetActive(false);

    private Node Layout() =>
        Kit.Window(WindowSize.Large,
            Kit.TitleBar("ログ"),
            Kit.Body(
                Kit.ListWell(Kit.ScrollColumn("Pages").Bind(out _view))),
            Kit.CloseCorner(onTap: Close)).Named("Backlog");
}
