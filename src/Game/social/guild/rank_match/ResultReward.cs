namespace Korvan.Domain.GuildBattle.RankMatch;

/// <summary>What one rank class receives when the season ends.</summary>
public sealed class ResultReward(Api.Response.ResultReward reward) : IRewardListContent
{
    public RankRange Rank { get; } = new(reward.RankRangeName);

    public string DisplayName =>
        $"{Rank.DisplayName}報酬（上位{MathF.Round(new PartRate(PartRate.Part.TenThousand, reward.RankRange).Hundred)}%）";

    public IReadOnlyList<IRewardItem> RewardItems => [.. reward.RewardItems.Select(item => new RewardItem(item))];
}

/// <summary>One of those rewards. It is not drawn, so it has no chance to show.</summary>
public sealed class RewardItem(Api.Response.RewardItem item) : IRewardItem
{
    public int ItemType => item.RewardType;
    public int ItemId => item.RewardId;
    public int Amount => item.RewardAmount;
    public PartRate Probability => new(PartRate.Part.TenThousand, 0);
}
