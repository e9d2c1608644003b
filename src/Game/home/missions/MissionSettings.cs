namespace Korvan.Domain.Mission;

/// <summary>The server's table of missions; the client sees only the rows that unlock skills.</summary>
public static class MissionSettings
{
    /// <summary>The definition of one mission.</summary>
    public sealed class Data
    {
        public int Id;
        public int MissionId;
        public int PreConditionId;
        public string MissionName = null!;
        public string MissionText = null!;
        public bool IsDaily;
        public int MissionType;
        public int Value1;
        public int Value2;
        public int Value3;
        public int RewardType;
        public int RewardId;
        public int RewardAmount;
    }
}
