/*
 * Finds stages by event and stage number, and answers questions about a stage's cost, medals and
 * place in its event. StageId repeats between events, so lookups need both numbers. The last-stage
 * and last-chapter queries build on GetDataList, while GetPrevious goes through Get.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>The stages of the main quest and of events.</summary>
public sealed class Stages : AbstractMaster<Stages, Stages.Data, (int EventId, int StageId)>
{
    /// <summary>Mind the order: the stage comes first.</summary>
    public static Data? Get(int iStageId, int iEventId) => Find((iEventId, iStageId));

    public static List<Data> GetDataList(int iEventId) => Rows.FindAll(row => row.EventId == iEventId);

    /// <summary>
    /// Chapter numbers are matched within the event only, so the same iChapterId can select other
    /// stages under another event.
    /// </summary>
    public static List<Data> GetDataList(int iEventId, int iChapterId) =>
        Rows.FindAll(row => row.EventId == iEventId && row.ChapterId == iChapterId);

    /// <summary>
    /// Relies on stage ids rising by 1 within an event, across chapters too; null when no row has
    /// the id before, as for an event's first stage.
    /// </summary>
    public static Data? GetPrevious(Data iStageData) => Get(iStageData.StageId - 1, iStageData.EventId);

    /// <summary>0 for an event without stages.</summary>
    public static int GetLastStageId(int iEventId) => GetDataList(iEventId).Select(row => row.StageId).DefaultIfEmpty().Max();

    /// <summary>0 for an event without stages.</summary>
    public static int GetLastChapterId(int iEventId) => GetDataList(iEventId).Select(row => row.ChapterId).DefaultIfEmpty().Max();

    public sealed class Data : IHavePrimaryKey<(int EventId, int StageId)>
    {
        public int Id;
        public int StageId;
        public int ChapterId;
        public int EventId;
        public int RestrictionId;
        public string StageName = "";
        public int StageCostFirst;
        public int StageCostPermanent;
        public bool IsBoss;
        public int StageSize;
        public int ClearExp;
        public int EnemyBaseId;
        public int EnemyBaseLv;
        public int ClearTime1;
        public int ClearTime2;
        public int StageRewardId;
        public string RecommendedCombatPower = "";
        public string BattleBgName = "";
        public string BattleBgmName = "";
        public bool IsSupport;
        /// <summary>
        /// Stays 1800 unless loading the row sets the field.
        /// </summary>
        public int LimitTime = 1800;

        public (int EventId, int StageId) GetPrimaryKey() => (EventId, StageId);

        /// <summary>
        /// Relies on event ids being greater than the main quest's id.
        /// </summary>
        public bool IsEvent() => EventId > EventSettings.MainQuestId;

        public bool IsClearTimeMedalGold(int iClearTime) => iClearTime <= ClearTime1;

        /// <summary>
        /// Also true for times that earn gold when ClearTime1 is the smaller limit, so test for
        /// gold first.
        /// </summary>
        public bool IsClearTimeMedalSilver(int iClearTime) => iClearTime <= ClearTime2;

        /// <summary>
        /// Has no upper limit, so it holds for gold and silver times as well.
        /// </summary>
        public bool IsClearTimeMedalBronze(int iClearTime) => iClearTime >= 0;

        /// <summary>
        /// With limits of 60 and 90, a time of 60 gives gold, 75 silver and 91 copper; both limits
        /// are inclusive.
        /// </summary>
        public string GetClearTimeMedalId(int iClearTime) =>
            IsClearTimeMedalGold(iClearTime) ? "gold" : IsClearTimeMedalSilver(iClearTime) ? "silver" : "copper";

        /// <summary>
        /// Tests in the same order as GetClearTimeMedalId, so 1, 2 and 3 go with gold, silver and
        /// copper.
        /// </summary>
        public int GetStageButtonId(int iClearTime) => IsClearTimeMedalGold(iClearTime) ? 1 : IsClearTimeMedalSilver(iClearTime) ? 2 : 3;

        /// <summary>The stamina that the stage costs.</summary>
        public int GetCost(bool isClearedStage) => !isClearedStage && StageCostFirst > 0 ? StageCostFirst : StageCostPermanent;

        /// <summary>
        /// Contains both ids to stay unique across events: event 2, stage 5 gives stage_2_5.
        /// </summary>
        public string GetUniqueKeyName() => $"stage_{EventId}_{StageId}";

        public string GetStageName() => StageName.Replace("<br>", "\n");
    }
}
