using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The bonuses that units give in an event's stages.</summary>
public sealed class BattleResultEffectApiResponse : PlainResponse<BattleResultEffectApiResponse>
{
    public BattleResultEffectApiResponseData Data = null!;

    /// <summary>The payload of the result-effect answer.</summary>
    public sealed class BattleResultEffectApiResponseData
    {
        public BattleResultEffectApiResponseEffect[] StageResultEffect = null!;
    }

    /// <summary>The bonus of one unit or unit group in one stage.</summary>
    public sealed class BattleResultEffectApiResponseEffect
    {
        public int Id;
        public int StageResultEffectId;
        public int EventId;
        public int StageId;
        public int GroupId;
        public int UnitId;
        public int EffectType;
        public int EffectRate;
        public string EffectText = null!;
    }
}
