using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to raising a skill's level.</summary>
public sealed class GrowSkillLevelUpApiResponse : PlainResponse<GrowSkillLevelUpApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>The player afterwards and the skills that were unlocked.</summary>
    public sealed class ResponseData
    {
        public UserApiResponseUser User = null!;
        public SkillReleasePlayer.UnlockSkill[]? UnlockSkills;
    }
}
