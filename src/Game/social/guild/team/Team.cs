/*
 * Ties the general team view to the guild team: edits are saved through the guild's API, and the
 * saved team is read from GuildBattleTeam.
 */
using Korvan.Api;
using Korvan.Domain.User;

namespace Korvan.Guild;

/// <summary>The editable view of the guild team.</summary>
public sealed class Team : Korvan.Team.TeamView
{
    protected override void SendTeam(int[] members, Action saved, Action failed) => GuildBattleTeamApi.Save(members, saved, failed);

    protected override ITeam FindSavedTeam() => GuildBattleTeam.Instance;

    private Node Layout() => TeamLayout();
}
