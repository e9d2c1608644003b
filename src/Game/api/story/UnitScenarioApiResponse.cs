using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The scenarios of the player's units.</summary>
public sealed class UnitScenarioApiResponse : PlainResponse<UnitScenarioApiResponse>
{
    public UnitScenarioApiResponseData Data = null!;

    /// <summary>The payload of the unit-scenario list.</summary>
    public sealed class UnitScenarioApiResponseData
    {
        public UnitScenarioApiResponseScenario[] UnitScenarios = null!;
    }

    /// <summary>A unit's scenario, its condition and its reward.</summary>
    public sealed class UnitScenarioApiResponseScenario
    {
        public int UnitScenarioId;
        public int UnitId;
        public int ScenarioId;
        public int ReadableLevel;
        public int RewardType;
        public int RewardId;
        public int RewardAmount;
        public string StartDate = null!;
        public string EndDate = null!;
        public bool IsOwned;
        public bool IsFinishReading;
        public bool IsReadable;
        public string ReadableConditionText = null!;
    }
}
