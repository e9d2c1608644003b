using Korvan.Api.Response.Guild;
using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The player's past guild battles.</summary>
public sealed class GuildBattleHistoryApiResponse : PlainResponse<GuildBattleHistoryApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>
    /// Each battle arrives as the JSON text that its result request sent, so it is read a second time. Null in place of the list or of a
    /// record is no fault here, as such a record is left out with the damaged ones.
    /// </summary>
    public static new GuildBattleHistoryApiResponse Parse(string json)
    {
        var response = Engine.Json.Parse<GuildBattleHistoryApiResponse>(json);
        if (response.Data is { } data)
        {
            // One damaged record must not take the whole list with it.
            data.Histories = [.. (data.Histories ?? []).Where(history => history?.ReadEmbeddedText() is true)];
        }

        return response;
    }

    /// <summary>The payload of the history answer.</summary>
    public sealed class ResponseData
    {
        public History[] Histories = [];
    }

    /// <summary>A battle as the server stores it: the player who reported it and the text they sent.</summary>
    public abstract class StoredHistory
    {
        public int UserId;
        public string? Json;
    }

    /// <summary>A stored battle with its text read.</summary>
    public sealed class History : StoredHistory
    {
        [NonSerialized]
        public new Json Json = null!;

        internal bool ReadEmbeddedText() => Engine.Json.TryParse(base.Json, out Json!);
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
