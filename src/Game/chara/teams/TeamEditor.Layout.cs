using Korvan.Common.UI;

namespace Korvan.Team;

public sealed partial class TeamEditor
{
    /// <summary>The editor around a view that holds an <see cref="ITeam"/>.</summary>
    public Node Layout(Node view, string title = "チーム編成") =>
        Ui.Layer("TeamEditor",
            Cover("TeamBackground", title).Bind(out _teamBackground),
            view.FullHeight(TeamView.Width, 104, 56).Bind(out _team).Inactive(),
            Back("CloseTeamButton", OnClickCloseTeamButton, out _closeTeamButton),
            Cover("CharaListBackground", "キャラ選択").Bind(out _charaListBackground),
            Ui.Part<UnitList>().Span(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Insets(0, 76, 0, 12)).Width(1072)
                .Bind(out _unitList).Inactive(),
            Back("BackUnitListButton", OnClickBackUnitListButton, out _backUnitListButton));

    private static Node Cover(string name, string title) =>
        Ui.Image(name, Palette.Night, Kit.Backdrop("team"), Kit.Band("Stage", Kit.PageTitle(title).At(76, -Kit.Gap))).Stretch().Inactive();

    // The back key presses whichever shows: the list's while it is up, else the team's, else the window's own close.
    private static Node Back(string name, Action onTap, out Button button) =>
        Kit.Band("Corner", Kit.BackButton(name, onTap).AnswersBackKey().Anchored(Anchor.UpperLeft, 16, -10).Bind(out button).Inactive());

    [Template("prefabs/team/TeamEditor")]
    private Node Layout() => Layout(Ui.Part<Team>());
}
