/*
 * Lays out the notice window: the list, a text for when it is empty, and a row of tools for paging
 * and reading. The page buttons take currentPageIndex at the moment of the press.
 */
namespace Korvan.Modal;

public sealed partial class ModalNoticeList
{
    /// <summary>
    /// The page buttons check no bounds themselves; ShowPage disables them at the first and last
    /// page. The empty text shares the well with the list, and UpdateNotice shows it only when no
    /// notices came.
    /// </summary>
    [Template("Prefabs/Modal/ModalNoticeList")]
    private Node Layout() =>
        Kit.Window(WindowSize.Large,
            Kit.TitleBar("お知らせ"),
            Kit.Body(
                Kit.ListWell(
                    Kit.ScrollColumn("NoticeList").Bind(out _scrollViewRoot),
                    Kit.EmptyNotice("Empty", "お知らせはありません").Bind(out _emptyNotice)),
                Ui.Row("Tools", Kit.Gap,
                    Kit.CheckBox("TodayViewToggle", "今日はもう表示しない", ToggleTodayView).Bind(out GTodayViewToggle),
                    Ui.Spacer(),
                    Kit.RoundButton("PrevPageButton", "left", () => ShowPage(currentPageIndex - 1), Tone.Gold, 48)
                        .Bind(out _toPrevPageButton),
                    Kit.Label("PageCounter", "", Style.Number).Width(72).Bind(out _pageCounter),
                    Kit.RoundButton("NextPageButton", "right", () => ShowPage(currentPageIndex + 1), Tone.Gold, 48)
                        .Bind(out _toNextPageButton),
                    Ui.Spacer(),
                    Kit.Label("UnreadText", "", Style.Accent).FontSize(20).Bind(out _unreadNoticeText),
                    Kit.GlyphButton("ReadAllButton", "check", "全件既読", TouchReadAllButton)).Height(48).FlexibleWidth()),
            Kit.CloseCorner());
}
