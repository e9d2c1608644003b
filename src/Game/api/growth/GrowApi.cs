/*
 * Sends the growth requests and copies the player data in each answer into the shared
 * User.Instance. Each public method picks a URL kind, registers HandleCode beside the caller's
 * failure action, and gives Send one delegate that reflects the answer and another that hands its
 * Data to the caller. Training and skill changes touch different parts of the player, so each has
 * its own reflect method.
 */
using Korvan.Api.Response;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Trains units and raises the levels and ranks of their skills.</summary>
public static class GrowApi
{
    public static void connectUseExpItem(
        Dictionary<string, string> form, Action<GrowUseExpItemApiResponse.ResponseData>? success, Action? failed = null) =>
        ApiRequest.To(Kind.UseExpItem, form)
            .OnFailure(failed, HandleCode)
            .Send<GrowUseExpItemApiResponse>(response => ReflectTraining(response.Data.User), response => success?.Invoke(response.Data));

    /// <summary>
    /// The flag alone chooses the endpoint: true posts to the passive skill URL, false to the
    /// active one. The form is passed on unchanged, so its keys must suit that endpoint.
    /// </summary>
    public static void connectLevelUpSkill(
        Dictionary<string, string> form,
        bool isPassive,
        Action<GrowSkillLevelUpApiResponse.ResponseData>? success,
        Action? failed = null) =>
        ApiRequest.To(isPassive ? Kind.LevelUpPassiveSkill : Kind.LevelUpActiveSkill, form)
            .OnFailure(failed, HandleCode)
            .Send<GrowSkillLevelUpApiResponse>(response => ReflectSkills(response.Data.User), response => success?.Invoke(response.Data));

    public static void connectRankUpSkill(
        Dictionary<string, string> form,
        bool isPassive,
        Action<GrowSkillRankUpApiResponse.ResponseData>? success,
        Action? failed = null) =>
        ApiRequest.To(isPassive ? Kind.RankUpPassiveSkill : Kind.RankUpActiveSkill, form)
            .OnFailure(failed, HandleCode)
            .Send<GrowSkillRankUpApiResponse>(response => ReflectSkills(response.Data.User), response => success?.Invoke(response.Data));

    private static void ReflectTraining(UserApiResponseUser user) =>
        User.Instance.ReflectionResponseData(units: user.Units, expItems: user.ExpItems, userAttribute: user.UserAttribute);

    private static void ReflectSkills(UserApiResponseUser user) =>
        User.Instance.ReflectionResponseData(user.Units, user.SkillGrowItems, user.UnitActiveSkills, user.UnitPassiveSkills);

    /// <summary>
    /// Returns what APIError.Handle returns for a known code, and false for the rest. For example,
    /// 119003 shows the message only, 114001 also passes GoHome, and 119007 falls through to false.
    /// </summary>
    private static bool HandleCode(int code, string message) => code switch
    {
        119002 or 119003 or 119004 => APIError.Handle(GameStrings.Key.ConnectionErrorTitle, message),
        119001 or 119005 or 119006 or 114001 => APIError.Handle(GameStrings.Key.ConnectionErrorTitle, message, APIError.GoHome),
        _ => false,
    };
}
