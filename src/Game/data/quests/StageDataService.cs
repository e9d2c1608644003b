using Korvan.Domain.Event;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan.Domain.Service;

/// <summary>Tells the enemy detail screens where an enemy can be met.</summary>
public static class StageDataService
{
    /// <summary>The enemy's stages in the main quest and in listed events, those that the player can challenge first.</summary>
    public static List<Stages.Data> GetStageDataWhereEnemyAppears(int iEnemyId) =>
    [
        .. StageEnemies.GetDataListByEnemyId(iEnemyId)
            .Select(spawn => Stages.Get(spawn.StageId, spawn.EventId))
            .OfType<Stages.Data>()
            .Where(stage => !stage.IsEvent() || EventData.HasData(stage.EventId))
            .Distinct(new StageDataComparer())
            .OrderByDescending(stage => StageList.Instance.CanChallengeStageId(stage.EventId, stage.StageId))
            .ThenBy(stage => (stage.EventId, stage.ChapterId, stage.StageId)),
    ];
}
