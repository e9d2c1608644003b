using Korvan.ApiBase.Response;
using Korvan.Domain.MasterModel;
using Korvan.Domain.Mission;

namespace Korvan.Api.Response;

/// <summary>One owned unit with its skills in detail.</summary>
public sealed class UnitDetailApiResponse : PlainResponse<UnitDetailApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>The payload of the unit-detail answer.</summary>
    public sealed class ResponseData
    {
        public ResponseUnit UserUnit = null!;
    }

    /// <summary>An owned unit with its four skills.</summary>
    public sealed class ResponseUnit : UserApiResponseUnit
    {
        public ResponseActiveSkill? ActiveSkill;
        public ResponsePassiveSkill? PassiveSkill1;
        public ResponsePassiveSkill? PassiveSkill2;
        public ResponsePassiveSkill? PassiveSkill3;
    }

    /// <summary>A skill with how it is unlocked and what its next level costs.</summary>
    public class ResponseSkill : UserApiResponseSkill
    {
        public string ReleaseMissionMessage = null!;
        public SkillLevelUpResources.Data? LevelUpResource;
    }

    /// <summary>A detailed active skill.</summary>
    public sealed class ResponseActiveSkill : ResponseSkill
    {
        public ResponseActiveSkillData? ActiveSkill;
    }

    /// <summary>A detailed passive skill.</summary>
    public sealed class ResponsePassiveSkill : ResponseSkill
    {
        public ResponsePassiveSkillData? PassiveSkill;
    }

    /// <summary>An active skill's master row and the mission that unlocks it.</summary>
    public sealed class ResponseActiveSkillData : ActiveSkills.Data
    {
        public MissionSettings.Data? Mission;
    }

    /// <summary>A passive skill's master row and the mission that unlocks it.</summary>
    public sealed class ResponsePassiveSkillData : PassiveSkills.Data
    {
        public MissionSettings.Data? Mission;
    }
}
