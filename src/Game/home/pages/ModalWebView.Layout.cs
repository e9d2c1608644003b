/*
 * Lays out the page window; its check box stays hidden after loading until ShowTodayView is
 * called, and writes each change through TodayView.
 */
namespace Korvan.Modal;

public sealed partial class ModalWebView
{
    [Template("Prefabs/Modal/ModalWebView")]
    private Node Layout() =>
        Kit.Window(WindowSize.Large,
            Kit.TitleBar().Bind(out _title),
            Kit.Body(
                PageFrame.Build(out _webView),
                Kit.CheckBox("TodayView", "今日はもう表示しない", _ => TodayView()).Bind(out _todayView)),
            Kit.CloseCorner());
}
