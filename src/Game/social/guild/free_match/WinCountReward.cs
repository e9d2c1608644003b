namespace Korvan.Domain.GuildBattle.FreeMatch;

/// <summary>The table from which a win-count reward is drawn.</summary>
public sealed class WinCountReward(IEnumerable<Api.Response.WinCountReward> rewards) : IRewardListContent
{
    public string DisplayName => "勝利報酬排出確率";

    public IReadOnlyList<IRewardItem> RewardItems { get; } = [.. rewards.Select(reward => new RewardItem(reward))];
}

/// <summary>One line of that table.</summary>
public sealed class RewardItem(Api.Response.WinCountReward reward) : IRewardItem
{
    public int ItemType => reward.RewardType;
    public int ItemId => reward.RewardId;
    public int Amount => reward.RewardAmount;
    public PartRate Probability => new(PartRate.Part.TenThousand, reward.RewardProbability);
}
