/*
 * Maps StageRewardId, which Stages rows also carry, to the RewardLineupId by which
 * StageRewardLineups groups its rows.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Links a stage's reward id to its line-up.</summary>
public sealed class StageRewardSettings : AbstractMaster<StageRewardSettings, StageRewardSettings.Data, int>
{
    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int StageRewardId;
        public int RewardLineupId;
        public string RewardName = "";

        public int GetPrimaryKey() => StageRewardId;
    }
}
