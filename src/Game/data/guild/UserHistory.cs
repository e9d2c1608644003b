using Korvan.Domain.User;

namespace Korvan.Domain.GuildBattle.History;

using ITeam = Api.Response.Guild.ITeam;
using Team = Interruption.Team;

/// <summary>The player's own side of a guild battle, as the battle history will name it.</summary>
public sealed class UserHistory
{
    /// <summary>Captures the profile and the guild team as they are now.</summary>
    public UserHistory()
    {
        NickName = Profile.Instance.Nickname;
        TitleImage = Profile.Instance.Title?.Image ?? "";
        Team = GuildBattleTeam.Instance.Team ?? new Team();
    }

    public UserHistory(string json)
    {
        var saved = Json.Parse<Interruption>(json);
        var team = new Team();
        team.FromInterruption(saved.TeamJson);
        NickName = saved.NickName;
        TitleImage = saved.TitleImage;
        Team = team;
    }

    public string NickName { get; }

    public string TitleImage { get; }

    public ITeam Team { get; }

    public string MakeInterruption() =>
        Json.Write(new Interruption { NickName = NickName, TitleImage = TitleImage, TeamJson = new Team(Team).MakeInterruption() });

    private sealed class Interruption
    {
        public string NickName = "";
        public string TitleImage = "";
        public string TeamJson = "";
    }
}
