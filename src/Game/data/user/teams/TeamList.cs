namespace Korvan.Domain.User;

/// <summary>The player's saved quest teams. A lookup that misses falls back to the first team.</summary>
public sealed class TeamList
{
    private List<Team> _teams = [];

    public static TeamList Instance => UserDataStore.UntilTitle<TeamList>();

    public void ReflectionResponseData(IEnumerable<UserApiResponseTeam>? teams) =>
        _teams = teams?.Select(team => new Team(team)).ToList() ?? _teams;

    public List<Team> GetTeams() => _teams;

    public Team? GetTeam(int teamId) => _teams.Find(team => team.TeamId == teamId) ?? _teams.FirstOrDefault();

    public Team? GetMainTeam() => _teams.Find(team => team.IsMain) ?? _teams.FirstOrDefault();
}
