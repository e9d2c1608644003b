/*
 * Keeps a player's stage clears as one saved document. RecordClear asks Find for the event and
 * stage pair, then adds an entry or lowers its time, so it never lists a pair twice.
 */
namespace Korvan.LocalServer;

/// <summary>The stages that a player has cleared, and their latest quest battle.</summary>
[Saved("stages")]
internal sealed class StageProgress
{
    public List<ClearedStage> Cleared { get; init; } = [];

    public LastBattle Battle { get; set; } = new(0, 0, BattleStatus.None);

    public ClearedStage? Find(int eventId, int stageId) => Cleared.Find(stage => stage.EventId == eventId && stage.StageId == stageId);
}

/// <summary>A cleared stage with its best time in seconds.</summary>
internal sealed record ClearedStage(int EventId, int StageId)
{
    /// <summary>
    /// RecordClear keeps the smaller time: 90 and then 75 gives 75, and a later 80 changes nothing.
    /// </summary>
    public int FastestClearTime { get; set; }
}

internal sealed record LastBattle(int EventId, int StageId, BattleStatus Status);

internal enum BattleStatus
{
    None = 0,
    Started = 1,
    Ended = 2,
}

/// <summary>
/// Seconds is the time of this clear, which may be slower than the best one kept.
/// </summary>
internal sealed record StageCleared(StageRow Stage, int Seconds, bool IsFirst) : PlayerEvent;

[Table("Stages")]
internal sealed record StageRow(
    int EventId, int StageId, int ChapterId, string StageName, int RestrictionId, int StageCostFirst, int StageCostPermanent,
    bool IsBoss, bool IsSupport, int ClearExp, int ClearTime1, int ClearTime2, int LimitTime, int StageRewardId);
