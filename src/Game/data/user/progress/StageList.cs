namespace Korvan.Domain.User;

/// <summary>The stages that the player has cleared, and so which one comes next.</summary>
public sealed class StageList
{
    private List<Stage> _stages = [];

    public static StageList Instance => UserDataStore.UntilTitle<StageList>();

    public void ReflectionResponseData(IEnumerable<UserApiResponseStage>? stages) =>
        _stages = stages?.Select(stage => new Stage(stage.EventId, stage.StageId, stage.FastestClearTime)).ToList() ?? _stages;

    public List<Stage> GetStages(int eventId) => _stages.FindAll(stage => stage.EventId == eventId);

    public Stage? GetStage(int eventId, int stageId) => _stages.Find(stage => stage.EventId == eventId && stage.StageId == stageId);

    public bool IsClearedStage(int eventId, int stageId) => GetStage(eventId, stageId) is not null;

    /// <summary>Whether any stage of the event is cleared.</summary>
    public bool IsClearedStage(int eventId) => GetStages(eventId).Count > 0;

    public bool IsClearedStageAll(int eventId) => GetStages(eventId).Count >= MasterModel.Stages.GetDataList(eventId).Count;

    /// <summary>The highest cleared stage of the event, or 0.</summary>
    public int GetLastStageId(int eventId) => GetStages(eventId).Select(stage => stage.StageId).DefaultIfEmpty().Max();

    /// <summary>The furthest playable stage: the one after the highest cleared, or the event's last once that is cleared.</summary>
    public int GetChallengeStageId(int eventId)
    {
        var cleared = GetLastStageId(eventId);
        return cleared == MasterModel.Stages.GetLastStageId(eventId) ? cleared : cleared + 1;
    }

    public bool CanChallengeStageId(int eventId, int stargeId) => stargeId <= GetChallengeStageId(eventId);
}

/// <summary>A cleared stage with its best time in seconds.</summary>
public sealed record Stage(int EventId, int StageId, int FastestClearTime);
