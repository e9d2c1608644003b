/*
 * Holds the enemies that stages spawn, one row per member of a stage. Queries scan the whole table
 * and return a new list in table order, which is empty when nothing matches.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>The enemy spawn entries of each stage.</summary>
public sealed class StageEnemies : AbstractMaster<StageEnemies, StageEnemies.Data, (int EventId, int StageId, int MemberId)>
{
    /// <summary>What an entry's first spawn waits for.</summary>
    public enum SpawnConditionType
    {
        Default = 1,
        Danger = 2,
    }

    /// <summary>
    /// The event comes first here, the reverse of Stages.Get; both are ints, so the compiler won't
    /// notice a swap.
    /// </summary>
    public static List<Data> GetDataList(int iEventId, int iStageId) =>
        Rows.FindAll(row => row.EventId == iEventId && row.StageId == iStageId);

    public static List<Data> GetDataListByEnemyId(int iEnemyId) => Rows.FindAll(row => row.EnemyId == iEnemyId);

    public sealed class Data : IHavePrimaryKey<(int EventId, int StageId, int MemberId)>
    {
        public int Id;
        public int StageId;
        public int EventId;
        public int MemberId;
        public int EnemyId;
        public int EnemyLv;
        public int DropCost;
        public SpawnConditionType SpawnFirstCondition;
        public int SpawnFirstConditionValue;
        public int SpawnWaitTime;
        public int SpawnLimit;

        /// <summary>
        /// MemberId completes the key, so one enemy can have several entries in the same stage.
        /// </summary>
        public (int EventId, int StageId, int MemberId) GetPrimaryKey() => (EventId, StageId, MemberId);
    }
}
