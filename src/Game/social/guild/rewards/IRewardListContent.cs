namespace Korvan.Domain.GuildBattle;

/// <summary>A titled list of rewards.</summary>
public interface IRewardListContent
{
    string DisplayName { get; }
    IReadOnlyList<IRewardItem> RewardItems { get; }
}

/// <summary>One reward of such a list, with the chance of drawing it.</summary>
public interface IRewardItem
{
    int ItemType { get; }
    int ItemId { get; }
    int Amount { get; }
    PartRate Probability { get; }
}
