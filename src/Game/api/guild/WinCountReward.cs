namespace Korvan.Api.Response;

/// <summary>One possible win-count reward and the probability of drawing it.</summary>
public sealed class WinCountReward
{
    public int RewardType;
    public int RewardId;
    public int RewardAmount;
    public int RewardProbability;
}
