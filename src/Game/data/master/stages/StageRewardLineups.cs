/*
 * Splits the rows that share a RewardLineupId by IsFirst: the flagged one is the first-clear
 * reward, the others are the regular drops.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>What stages drop, and what their first clear gives.</summary>
public sealed class StageRewardLineups : AbstractMaster<StageRewardLineups, StageRewardLineups.Data, int>
{
    /// <summary>
    /// Takes the first match in table order and gives null when the line-up has no first-clear row.
    /// </summary>
    public Data? GetFirstClearRewardData(int iRewardLineupId) => Rows.Find(row => row.RewardLineupId == iRewardLineupId && row.IsFirst);

    public List<Data> GetRewardDataList(int iRewardLineupId) => Rows.FindAll(row => row.RewardLineupId == iRewardLineupId && !row.IsFirst);

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int RewardLineupId;
        public int RewardSlot;
        public bool IsFirst;
        public int RewardType;
        public int RewardId;
        public int RewardAmount;
        public int RewardProbability;

        public int GetPrimaryKey() => Id;
    }
}
