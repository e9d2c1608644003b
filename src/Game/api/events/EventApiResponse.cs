using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The list of events.</summary>
public sealed class EventApiResponse : PlainResponse<EventApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>The payload of the event answer.</summary>
    public sealed class ResponseData
    {
        public ResponseEvents[] Events = [];
    }

    /// <summary>An event with its current and its first period.</summary>
    public sealed class ResponseEvents
    {
        public int EventId;
        public string Title = null!;
        public string Description = null!;
        public int EventType;
        public string PointName = null!;
        public int Priority;
        public string StartDate = null!;
        public string EndDate = null!;
        public string StartDateText = null!;
        public string EndDateText = null!;
        public string InitialStartDate = null!;
        public string InitialEndDate = null!;
        public string InitialStartDateText = null!;
        public string InitialEndDateText = null!;
        public string Week = null!;
        public bool IsOpenScenario;
        public bool IsOpenShop;
        public bool IsOpenResultEffect;
        public ResultEffectUnit[] ResultEffectUnits = null!;
        public string ImageName = null!;
    }

    /// <summary>The bonus that a unit or unit group gives in a stage of the event.</summary>
    public sealed class ResultEffectUnit
    {
        public int Id;
        public int StageResultEffectId;
        public int EventId;
        public int StageId;
        public int GroupId;
        public int UnitId;
        public int EffectType;
        public int EffectRate;
    }
}
