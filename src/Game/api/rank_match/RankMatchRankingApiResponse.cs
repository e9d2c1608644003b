using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The ranking of a season.</summary>
public sealed class RankMatchRankingApiResponse : PlainResponse<RankMatchRankingApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>One row of the ranking.</summary>
    public interface IRanker
    {
        int UserId { get; }
        int Orb { get; }
        int Rank { get; }
        string RankRangeName { get; }
        Profile Profile { get; }
        Title? Title { get; }
    }

    /// <summary>The top players and those at the border of each rank range.</summary>
    public sealed class ResponseData
    {
        public string StartDate = null!;
        public string EndDate = null!;
        public Ranker[] Ranking = null!;
        public BorderRanker[] RankingBorder = null!;
    }

    /// <summary>A top player; their row names no rank range.</summary>
    public class Ranker : IRanker
    {
        public int UserId;
        public int Orb;
        public int Rank;
        public string RankRangeName = null!;
        public Profile Profile = null!;
        public Title? Title;

        int IRanker.UserId => UserId;
        int IRanker.Orb => Orb;
        int IRanker.Rank => Rank;
        string IRanker.RankRangeName => "";
        Profile IRanker.Profile => Profile;
        Title? IRanker.Title => Title;
    }

    /// <summary>The player at the border of a rank range.</summary>
    public sealed class BorderRanker : Ranker, IRanker
    {
        string IRanker.RankRangeName => RankRangeName;
    }

    /// <summary>A ranked player's profile.</summary>
    public sealed class Profile
    {
        public int UserId;
        public string Nickname = null!;
        public string Comment = null!;
    }

    /// <summary>A ranked player's honour title.</summary>
    public sealed class Title
    {
        public int UserId;
        public int TitleId;
        public bool IsSet;
        public string Name = null!;
        public string Image = null!;
    }
}
