namespace Korvan.Domain.Mission;

/// <summary>A mission reward that has been collected.</summary>
public class MisssionReward : IItem
{
    public int RewardType;
    public int RewardId;
    public int Amount;
    public string Name = null!;
    public string Description = null!;

    int IItem.Id => RewardId;
    int IItem.Type => RewardType;
    int IItem.Amount => Amount;
}
