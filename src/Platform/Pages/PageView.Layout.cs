/*
 * Builds the node tree of the page view and the two notices that can stand in for a page. Layout
 * binds _frame and _scroll, which the rest of the class uses, so it must have run before anything
 * is shown or scrolled. Loading and Failure return blocks that Show puts in place of the old
 * content.
 */
namespace Korvan.Platform;

public sealed partial class PageView
{
    private const float NoticeTop = 110;

    private Node _frame = null!;
    private ScrollView _scroll = null!;

    private static Node[] Loading() =>
    [
        Ui.Node("Gap").Height(NoticeTop),
        Ui.Text("Loading", "読み込み中…", PageStyle.Small).Align(Anchor.MiddleCenter),
    ];

    private static Node[] Failure(Action retry) =>
    [
        Ui.Node("Gap").Height(NoticeTop / 2),
        Ui.Text("Failed", "ページを表示できませんでした", PageStyle.Title),
        Ui.Text("Advice", "通信環境をお確かめのうえ、もう一度お試しください。", PageStyle.Small).Align(Anchor.MiddleCenter),
        Ui.Text("Retry", "再読み込み", PageStyle.Subheading with { Color = PageStyle.Link }).Align(Anchor.MiddleCenter).Height(64).OnTap(retry),
    ];

    /// <summary>
    /// The frame starts inactive, so a page may load unseen until SetVisibility activates it.
    /// </summary>
    private Node Layout() =>
        Ui.Layer("PageView",
            Ui.Layer("Frame",
                Ui.Image("Paper", PageStyle.Paper).Stretch(),
                Ui.ScrollView("Page", Ui.Column("Content", PageStyle.BlockGap).ExpandWidths().Padding(24, 18, 32, 24).FitHeight())
                    .Stretch()
                    .WithScrollbar(Ui.Node("Scrollbar").DockRight(7, 6, 10).AsScrollbar(Ui.Image("Handle", PageStyle.Rule)))
                    .Bind(out _scroll))
            .Clipped(10)
            .Inactive()
            .Bind(out _frame));
}
