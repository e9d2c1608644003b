using Korvan.Api.Response.Guild;
using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The rank match's season and opponent list.</summary>
public sealed class RankMatchApiResponse : PlainResponse<RankMatchApiResponse>
{
    public RankMatchData Data = null!;

    /// <summary>The season, the opponents, the player's standing and any rewards to announce.</summary>
    public sealed class RankMatchData
    {
        public RankMatch? RankMatch;
        public Opponents[]? Opponents;
        public RankMatchUser User = null!;
        public MyRankData? MyRank;
        public Rewarded[]? Rewarded;
    }

    /// <summary>A season; with no season open, one whose id is 0 and which has no rewards.</summary>
    public sealed class RankMatch
    {
        public int Id;
        public int RankMatchId;
        public string Image = null!;
        public string StartDate = null!;
        public string EndDate = null!;
        public OrbReward[] OrbRewards = [];
        public ResultReward[] ResultRewards = [];
    }

    /// <summary>A reward earned on reaching an orb count.</summary>
    public sealed class OrbReward
    {
        public int Id;
        public int RankMatchId;
        public int RankMatchRewardId;
        public int Hurdle;
        public int RewardType;
        public int RewardId;
        public int RewardAmount;
        public bool IsReceived;
    }

    /// <summary>The player's place in the ranking.</summary>
    public sealed class MyRankData
    {
        public int MyRank;
        public int MyRankPercentile;
        public string MyRankRangeName = null!;
    }

    /// <summary>A reward that the server has granted.</summary>
    public sealed class Rewarded
    {
        public int PresentType;
        public int PresentObjectId;
        public int Amount;
        public string Comment = null!;
    }

    /// <summary>One opponent; a result other than 0 means already fought.</summary>
    public sealed class Opponents : IUser
    {
        public int UserId;
        public int Opponent;
        public int Result;
        public Team GuildBattleTeam = null!;
        public string Nickname = null!;
        public string Comment = null!;
        public int AcquirableExperience;
        public Slot? SupportUnit;
        public RankMatchTitle? Title;
        public BattleRecord BattleRecord = null!;

        string IUser.Nickname => Nickname;
        string? IUser.Comment => Comment;
        int IUser.AcquirableExperience => AcquirableExperience;
        ITeam? IUser.Team => GuildBattleTeam;
        string? IUser.TitleImage => Title?.Image;
        ISlot? IUser.SupportUnit => SupportUnit;
    }

    /// <summary>An opponent's standing in the season.</summary>
    public sealed class BattleRecord
    {
        public string RankRangeName = null!;
        public int OrbCount;
        public int WinCount;
        public int LoseCount;
    }

    /// <summary>An honour title with its name and picture.</summary>
    public sealed class RankMatchTitle : UserApiResponseTitle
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

    /// <summary>The player in the rank match.</summary>
    public sealed class RankMatchUser : GuildPlayer<RankMatchProfile>
    {
        public int UserId;
        public RankMatchTitle[]? Titles;
        public UserApiResponseGuildBattleRankMatchOrb[]? GuildBattleRankMatchOrbs;
        public UserApiResponsePresent[]? Presents;
        public BattleHistory? BattleHistory;
    }

    /// <summary>The player's profile.</summary>
    public sealed class RankMatchProfile : UserApiResponseProfile;

    /// <summary>The player's wins and losses.</summary>
    public sealed class BattleHistory
    {
        public int WinCount;
        public int LoseCount;
        public int WinRate;
    }
}
