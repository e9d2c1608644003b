/*
 * Shows the pager of saved teams in a window and opens an editor for the team selected in it.
 * Initialize fills the pager, and the edit button hands the selected team to the editor. When the
 * editor closes, the pager is rebuilt so that it shows the team as it is now saved.
 */
using Korvan.Team;

namespace Korvan.Modal;

using TeamPager = Team.UI.TeamList;

/// <summary>Lets the player page through the saved teams and edit one without leaving the screen beneath.</summary>
public sealed class ModalTeamSelect : ModalBase
{
    public const string TemplateName = "ModalMedalUpCharacter/ModalTeamSelect";

    private TeamPager _teamList = null!;
    private TeamEditor _editor = null!;

    public void Initialize() => _teamList.Initialize();

    public void OnClickTeamButton()
    {
        if (Domain.User.TeamList.Instance.GetTeam(_teamList.SelectTeamId) is { } team)
        {
            _editor.Open(team);
        }
    }

    public void OnClickCloseButton()
    {
        // The button also answers the back key, so a press while the editor is open must not close
        // the window under it.
        if (!_editor.IsOpen)
        {
            Close();
        }
    }

    /// <summary>
    /// Passes the selected id on, because Initialize without an argument would turn back to the
    /// main team.
    /// </summary>
    protected override void OnCreated() => _editor.Closed += () => _teamList.Initialize(_teamList.SelectTeamId);

    [Template("Prefabs/Modal/" + TemplateName)]
    private Node Layout() =>
        Kit.Window(new WindowSize(736, 352),
                Kit.TitleBar("チーム選択"),
                Kit.Body(Ui.Part<TeamPager>().Bind(out _teamList)),
                Kit.ButtonRow(
                    Kit.SecondaryButton("CloseButton", "閉じる", OnClickCloseButton).AnswersBackKey(),
                    Kit.PrimaryButton("TeamEditButton", "チーム編成", OnClickTeamButton)))
            .Containing(Ui.Part<TeamEditor>().Bind(out _editor));
}
