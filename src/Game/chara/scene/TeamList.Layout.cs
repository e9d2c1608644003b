/*
 * Lays out the team pager as a strip of snapping pages between two arrows, whose taps go to the
 * methods that turn the page.
 */
namespace Korvan.Team;

public sealed partial class TeamList
{
    /// <summary>
    /// AddPage gives each page this same width, so that one page fills the strip.
    /// </summary>
    private const float PageWidth = TeamView.Width + 32;

    // What is left of the page of the base screen around the view.
    private const float PageMargin = (Screen.BaseHeight - Kit.HeaderHeight - Kit.FooterHeight - TeamView.Height) / 2;

    private Node Layout() =>
        Ui.Node("TeamList",
                Kit.Pages("Pages", PageWidth, TeamView.Height).FullHeight(PageWidth).Bind(out _scrollSnapRect),
                Kit.LeftArrow("ButtonLeft", TouchButtonArrowLeft).Bind(out _buttonLeft),
                Kit.RightArrow("ButtonRight", TouchButtonArrowRight).Bind(out _buttonRight))
            .FullHeight(PageWidth + 24, PageMargin, PageMargin);
}
