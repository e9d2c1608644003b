namespace Korvan.Domain.Mission;

/// <summary>A mission with the player's progress; as an item it is its reward.</summary>
public class Mission : IItem
{
    public int MissionId;
    public int Progress;
    public int Goal;
    public bool IsReceived;
    public int MissionType;
    public string MissionText = null!;
    public int RewardType;
    public int RewardId;
    public int RewardAmount;
    public string? EndDate;

    int IItem.Id => RewardId;
    int IItem.Type => RewardType;
    int IItem.Amount => RewardAmount;

    public bool CanReceive() => Progress == Goal && !IsReceived;
}
