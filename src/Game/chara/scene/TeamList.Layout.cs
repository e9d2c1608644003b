namespace Korvan.Team;

public sealed partial class TeamList
{
    private const float PageWidth = TeamView.Width + 32;

    private Node Layout() =>
        Ui.Node("TeamList",
                Kit.Pages("Pages", PageWidth, TeamView.Height).Bind(out _scrollSnapRect),
                Kit.LeftArrow("ButtonLeft", TouchButtonArrowLeft).Bind(out _buttonLeft),
                Kit.RightArrow("ButtonRight", TouchButtonArrowRight).Bind(out _buttonRight))
            .Size(PageWidth + 24, TeamView.Height);
}
