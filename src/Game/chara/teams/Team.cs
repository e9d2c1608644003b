/*
 * Ties the shared team view to the player's quest teams. The base view handles the slots, while
 * the overrides here save a team and find it again by TeamId. Init and Reset extend the base
 * versions to set and clear the team number in the header.
 */
using Korvan.Api;

namespace Korvan.Team;

using SavedTeams = Domain.User.TeamList;

/// <summary>The editable view of one of the player's quest teams.</summary>
public sealed class Team : TeamView
{
    private Text _teamNo = null!;
    private Text _totalTeamCount = null!;

    public override void Init(Domain.User.ITeam team)
    {
        _teamNo.Value = $"{team.TeamId}";
        _totalTeamCount.Value = $"{SavedTeams.Instance.GetTeams().Count}";
        base.Init(team);
    }

    public override void Reset()
    {
        base.Reset();
        // Only the number belongs to a particular team; the total stays and is written again by
        // the next Init.
        _teamNo.Value = "";
    }

    protected override void SendTeam(int[] members, Action saved, Action failed) => TeamApi.Save(TeamId, members, saved, failed);

    /// <summary>
    /// Null when no saved team has this id.
    /// </summary>
    protected override Domain.User.ITeam? FindSavedTeam() => SavedTeams.Instance.GetTeam(TeamId);

    [Template("prefabs/team/team")]
    private Node Layout() =>
        TeamLayout(Ui.Row("Number", Kit.Gap / 2,
            Kit.Label("TeamNo", "", Style.Number).Bind(out _teamNo),
            Kit.Label("Slash", "/", Style.Caption),
            Kit.Label("TotalTeamCount", "", Style.Caption).Bind(out _totalTeamCount)));
}
