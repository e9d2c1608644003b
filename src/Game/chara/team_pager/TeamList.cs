/*
 * Pages through the saved teams and keeps the id of the chosen one in SelectTeamId. Initialize
 * rebuilds a page and a dot for each team, then turns to the requested one. An arrow starts a turn
 * through the snap rect, and when the snap has finished, OnFinishSnap updates the selection and
 * the header. Callers should therefore read SelectTeamId after the turn, not during it.
 */
namespace Korvan.Team.UI;

using SavedTeams = Domain.User.TeamList;

/// <summary>A compact, read-only pager of the saved teams, with which a window chooses the team to work with.</summary>
public sealed partial class TeamList : Component
{
    private ScrollSnapRect _scrollSnapRect = null!;
    private Node _teamParent = null!;
    private Button _leftButton = null!;
    private Button _rightButton = null!;
    private Text _pagerText = null!;
    private Text _teamStrengthText = null!;
    private Node _warningObject = null!;
    private Node _dots = null!;
    private int m_restrictionId;

    public List<TeamCell> TeamCellList { get; private set; } = [];

    public int SelectTeamId { get; private set; }

    /// <summary>
    /// Opens on team 1 when there is no main team.
    /// </summary>
    public void Initialize() => Initialize(SavedTeams.Instance.GetMainTeam()?.TeamId ?? 1);

    /// <summary>Builds the pages anew from the saved teams and turns to one of them.</summary>
    public void Initialize(int teamId)
    {
        SelectTeamId = teamId;
        _teamParent.DestroyChildren();
        _dots.DestroyChildren();
        // Sorted by id, because page indexes, dots and this list must all run in the same order.
        TeamCellList = [.. SavedTeams.Instance.GetTeams().OrderBy(team => team.TeamId).Select(AddPage)];

        _scrollSnapRect.SetStatus(TeamCellList.Count, 0);
        // Assigned rather than added, so that building the pages again does not stack up handlers.
        _scrollSnapRect.FinishSnapAction = OnFinishSnap;
        // Turns a team id into a page index: team 3 is page 2. This relies on the ids running from
        // 1 without gaps.
        _scrollSnapRect.SetDefaultPosition(teamId - 1, 0);
        Refresh();
    }

    /// <summary>Takes effect with the next <see cref="Initialize()"/> or page turn.</summary>
    public void SetRestrictionId(int iRestrictionId) => m_restrictionId = iRestrictionId;

    /// <summary>
    /// An id without a saved team counts as valid, so no warning is shown for it.
    /// </summary>
    public bool ValidStageRestriction() =>
        SavedTeams.Instance.GetTeam(SelectTeamId) is not { } team || new StageRestrictionAll(m_restrictionId).Valid(team);

    public void TouchButtonArrowLeft() => Turn(_scrollSnapRect.ShowNextLeft);

    public void TouchButtonArrowRight() => Turn(_scrollSnapRect.ShowNextRight);

    private TeamCell AddPage(Domain.User.Team team)
    {
        var page = Ui.Part<TeamCell>().Size(PageWidth, PageHeight);
        _teamParent.Containing(page);
        _dots.Containing(Kit.Shape("Dot", "dot"));
        var cell = page.Require<TeamCell>();
        cell.SetTeamData(team);
        return cell;
    }

    /// <summary>
    /// Updates the arrows and dots at once, while the team number, strength and warning wait for
    /// OnFinishSnap.
    /// </summary>
    private void Turn(Action<bool> showNext)
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        showNext(false);
        ShowPosition();
    }

    private void OnFinishSnap(int iXIndex, int iYIndex)
    {
        // Takes the id from the page itself, so the index only has to match the order of
        // TeamCellList.
        SelectTeamId = TeamCellList[iXIndex].Team.TeamId;
        Refresh();
    }

    private void Refresh()
    {
        _warningObject.SetActive(!ValidStageRestriction());
        _pagerText.Value = $"チーム{SelectTeamId}";
        // The cast cuts off the fraction before formatting, so 12345.9 appears as 12,345 where the
        // comma is the group separator. If no page has the selected id, the result is 0.
        _teamStrengthText.Value = $"{(int)(TeamCellList.Find(cell => cell.Team.TeamId == SelectTeamId)?.TotalStrength ?? 0):#,0}";
        ShowPosition();
    }

    private void ShowPosition()
    {
        _leftButton.Node.SetActive(!_scrollSnapRect.IsMostLeftContents);
        _rightButton.Node.SetActive(!_scrollSnapRect.IsMostRightContents);
        // Dots correspond to pages by position only, which holds because AddPage adds one of each
        // together.
        foreach (var (page, dot) in _dots.Children.Index())
        {
            dot.Tint(page == _scrollSnapRect.HorizontalIndex ? Palette.Rose : Palette.Paper);
        }
    }
}
