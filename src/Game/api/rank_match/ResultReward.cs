namespace Korvan.Api.Response;

/// <summary>The final reward of one rank range of a season.</summary>
public sealed class ResultReward
{
    public int Id;
    public int RankMatchId;
    public int RankRangeId;
    public int RankRange;
    public string RankRangeName = null!;
    public RewardItem[] RewardItems = null!;
}

/// <summary>One good of a final reward.</summary>
public sealed class RewardItem
{
    public int Id;
    public int RankMatchId;
    public int RankRangeId;
    public int RewardType;
    public int RewardId;
    public int RewardAmount;
}
