using Korvan.Api.Response.Guild;
using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The player's past guild battles.</summary>
public sealed class GuildBattleHistoryApiResponse : PlainResponse<GuildBattleHistoryApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>The payload of the history answer.</summary>
    public sealed class ResponseData
    {
        public History[] Histories = [];
    }

    /// <summary>A stored battle and the player who reported it.</summary>
    public sealed class History
    {
        public int UserId;
        public Json Json = null!;
    }

    /// <summary>One past battle, as the result request sent it; result 1 is a win, 2 a loss.</summary>
    public sealed class Json
    {
        public int GuildBattleType;
        public string BattleDateAt = null!;
        public int ResultType;
        public User? User;
        public Opponent? Opponent;
    }

    /// <summary>The player as they were in that battle.</summary>
    public sealed class User : IUser
    {
        public string Nickname = null!;
        public string? TitleImage;
        public Team? Team;

        string IUser.Nickname => Nickname;
        string? IUser.Comment => null;
        int IUser.AcquirableExperience => 0;
        ITeam? IUser.Team => Team;
        string? IUser.TitleImage => TitleImage;
        ISlot? IUser.SupportUnit => null;
    }

    /// <summary>The opponent as they were in that battle.</summary>
    public sealed class Opponent : IUser
    {
        public string Nickname = null!;
        public string? Comment;
        public string? TitleImage;
        public Team? Team;
        public Slot? SupportUnit;

        string IUser.Nickname => Nickname;
        string? IUser.Comment => Comment;
        int IUser.AcquirableExperience => 0;
        ITeam? IUser.Team => Team;
        string? IUser.TitleImage => TitleImage;
        ISlot? IUser.SupportUnit => SupportUnit;
    }

    /// <summary>A team of a past battle.</summary>
    public sealed class Team : GuildLineup<Slot>;

    /// <summary>A unit of a past battle.</summary>
    public sealed class Slot : GuildSlot;
}
