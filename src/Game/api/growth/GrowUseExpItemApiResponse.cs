using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to training a unit with experience items.</summary>
public sealed class GrowUseExpItemApiResponse : PlainResponse<GrowUseExpItemApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>The player afterwards, the trained unit and the skills that were unlocked.</summary>
    public sealed class ResponseData
    {
        public UserApiResponseUser User = null!;
        public ResultUnitData ResultUnit = null!;
        public SkillReleasePlayer.UnlockSkill[]? UnlockSkills;
    }

    /// <summary>The unit after and before the training, and the training's success grade.</summary>
    public sealed class ResultUnitData
    {
        public int Id;
        public int UnitId;
        public int TotalExp;
        public int Level;
        public int OverLimit;
        public int BeforeLevel;
        public int BeforeTotalExp;
        public int SuccessResult;
        public ResultSkills? Skills;
    }

    /// <summary>The trained unit's four skills.</summary>
    public sealed class ResultSkills
    {
        public UnitDetailApiResponse.ResponseSkill? ActiveSkill;
        public UnitDetailApiResponse.ResponseSkill? PassiveSkill1;
        public UnitDetailApiResponse.ResponseSkill? PassiveSkill2;
        public UnitDetailApiResponse.ResponseSkill? PassiveSkill3;
    }
}
