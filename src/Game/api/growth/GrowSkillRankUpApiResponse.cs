using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to raising a skill's rank.</summary>
public sealed class GrowSkillRankUpApiResponse : PlainResponse<GrowSkillRankUpApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>The player afterwards and the skills that were unlocked.</summary>
    public sealed class ResponseData
    {
        public UserApiResponseUser User = null!;
        public SkillReleasePlayer.UnlockSkill[]? UnlockSkills;
    }
}
