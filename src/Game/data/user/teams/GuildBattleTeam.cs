namespace Korvan.Domain.User;

/// <summary>The line-up that the player fields in guild battles.</summary>
public sealed class GuildBattleTeam : ITeam
{
    public static GuildBattleTeam Instance => UserDataStore.UntilTitle<GuildBattleTeam>();

    public int TeamId => 0;

    public string TeamName => "ギルドバトルチーム";

    public Dictionary<int, int> Slot { get; set; } = [];

    public bool IsMain => true;

    /// <summary>The same line-up as the guild screens see an opponent's; null until a guild request has brought it.</summary>
    public Api.Response.Guild.ITeam? Team { get; set; }

    public void ReflectionResponseData(UserApiResponseGuildBattleTeam? team)
    {
        if (team is null)
        {
            return;
        }

        Slot = User.Team.NumberSlots(team.Slot1, team.Slot2, team.Slot3, team.Slot4, team.Slot5);
        Team = team;
    }
}
