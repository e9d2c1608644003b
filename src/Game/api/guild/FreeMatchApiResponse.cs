using Korvan.Api.Response.Guild;
using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The free match's opponent list.</summary>
public sealed class FreeMatchApiResponse : PlainResponse<FreeMatchApiResponse>
{
    public FreeMatchData Data = null!;

    /// <summary>The player, the opponents and the possible win-count rewards.</summary>
    public sealed class FreeMatchData
    {
        public User User = null!;
        public Opponents[] Opponents = null!;
        public WinCountReward[] WinCountReward = null!;
    }

    /// <summary>The player in the free match.</summary>
    public sealed class User : GuildPlayer<FreeMatchProfile>
    {
        public FreeMatchWinCountReward? GuildBattleFreeMatchWinCountReward;
    }

    /// <summary>The player's profile.</summary>
    public sealed class FreeMatchProfile : UserApiResponseProfile;

    /// <summary>The wins counted toward the win-count reward.</summary>
    public sealed class FreeMatchWinCountReward
    {
        public int Count;
    }

    /// <summary>Guild-battle points, their cap and the moment from which recovery is counted.</summary>
    public sealed class GuildBattlePoint
    {
        public int Id;
        public int Point;
        public int PointMax;
        public string LastHealTime = null!;
    }

    /// <summary>One opponent; a result other than 0 means already fought.</summary>
    public sealed class Opponents : IUser
    {
        public int UserId;
        public int Opponent;
        public int Result;
        public Team Team = null!;
        public string Nickname = null!;
        public string Comment = null!;
        public int AcquirableExperience;
        public FreeMatchTitle? Title;
        public Slot? SupportUnit;

        string IUser.Nickname => Nickname;
        string? IUser.Comment => Comment;
        int IUser.AcquirableExperience => AcquirableExperience;
        ITeam? IUser.Team => Team;
        string? IUser.TitleImage => Title?.Image;
        ISlot? IUser.SupportUnit => SupportUnit;
    }

    /// <summary>An opponent's honour title.</summary>
    public sealed class FreeMatchTitle : UserApiResponseTitle
    {
        public string Name = null!;
        public string Image = null!;
    }

    /// <summary>An opponent's team.</summary>
    public sealed class Team : GuildLineup<Slot>, ITeam
    {
        public int MatchingIndex;

        int ITeam.MatchingIndex => MatchingIndex;
    }

    /// <summary>An opponent's unit.</summary>
    public sealed class Slot : GuildSlot;
}
