/*
 * Lays out the team pager, with a header above, the pages between two arrows, and a row of dots
 * below. The pages and dots start empty, and Initialize adds one of each for every saved team. The
 * snap rect's content node is kept as _teamParent, to which those pages are attached.
 */
namespace Korvan.Team.UI;

public sealed partial class TeamList
{
    /// <summary>
    /// Used both for the paging area and for each page in AddPage, so the two sizes stay equal when
    /// this changes.
    /// </summary>
    private const float PageWidth = 544;
    private const float PageHeight = 112;

    private Node Layout() =>
        Kit.Well("TeamList",
                Ui.Row("Header", Kit.Gap,
                    Kit.Label("PagerText", "", Style.Number).FontSize(22).Bind(out _pagerText),
                    Kit.Tag("Warning", "出撃条件を満たしていません", Palette.Red, 240).Bind(out _warningObject).Inactive(),
                    Ui.Spacer(),
                    Kit.Label("Caption", "総戦力", Style.Caption),
                    Kit.Label("TeamStrength", "", Style.Name).Bind(out _teamStrengthText)).DockTop(36, Kit.Gap, 20),
                Kit.Pages("Pages", PageWidth, PageHeight).At(0, -6).Bind(out _scrollSnapRect),
                Ui.Row("Dots", Kit.Gap).DockBottom(16, Kit.Gap).Bind(out _dots),
                Kit.LeftArrow("LeftButton", TouchButtonArrowLeft).At(22, -6).Bind(out _leftButton),
                Kit.RightArrow("RightButton", TouchButtonArrowRight).At(-22, -6).Bind(out _rightButton))
            .Size(640, 184)
            .Set<ScrollSnapRect>(pages => _teamParent = pages.Content);
}
