/*
 * Sends the requests of a quest battle and writes their answers into the shared player state. Each
 * connect method builds an ApiRequest, attaches failure handling and sends it, mostly with a
 * Reflect method that copies chosen parts of the answer into User.Instance. HandleCode picks out
 * the battle's own error codes and returns false for the rest.
 */
using Korvan.Api.Response;
using Korvan.Domain.User;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>The requests of a quest battle.</summary>
public static partial class BattleApi
{
    public static void connectStart(Dictionary<string, string> form, Action<UserApiResponse>? success, Action? failed = null) =>
        ApiRequest.To(Kind.BattleStart, form).OnFailure(failed, HandleCode).Send(response => ReflectStart(response.Data.User), success);

    /// <summary>
    /// Only a win must come with Data.BattleResult; the other result types are accepted without it.
    /// The onStuck action goes both to WhenStuck and to the handling of code 107007.
    /// </summary>
    public static void connectResult(
        ResultPostParam result,
        Action<BattleApiResponse>? success,
        Action? failed = null,
        bool iCheckMasterVersion = true,
        Action? onStuck = null) =>
        ApiRequest.To(Kind.BattleResult, result.GetParamDic())
            .CheckingVersions(iCheckMasterVersion)
            .OnFailure(failed, (code, message) => HandleCode(code, message, onStuck))
            .WhenStuck(onStuck)
            .Needing<BattleApiResponse>(
                "Data.BattleResult", response => result.ResultType != eResultType.Win || response.Data.BattleResult is not null)
            .Send(ReflectResult, success);

    /// <summary>
    /// The item ids travel as one joined field. The answer is stored through ReflectGains like a
    /// battle result, but with null for the passive skills.
    /// </summary>
    public static void connectSkip(
        int iTeamId,
        int iEventId,
        int iStageId,
        IEnumerable<int> iItemIds,
        string iFriendId,
        int iFriendUnitId,
        Action<BattleApiResponse>? success,
        Action? failed = null) =>
        ApiRequest.Post(
                Kind.BattleSkip,
                ("TeamId", iTeamId),
                ("EventId", iEventId),
                ("StageId", iStageId),
                ("ItemId", ApiRequest.Join(iItemIds)),
                ("FriendId", iFriendId),
                ("FriendUnitId", iFriendUnitId))
            .OnFailure(failed, HandleCode)
            .Send(response => ReflectGains(response.Data.User, passiveSkills: null), success);

    public static void connectHeal(Action<UserApiResponse>? success, Action? failed = null) =>
        ApiRequest.Post(Kind.HealStamina, ("post", "empty"))
            .WithLoadingPanel()
            .OnFailure(failed, HandleCode)
            .Send(response => ReflectHeal(response.Data.User), success);

    /// <summary>
    /// Unwraps Data for the caller and stores nothing in the player state.
    /// </summary>
    public static void connectResultEffect(
        int iEventId, Action<BattleResultEffectApiResponse.BattleResultEffectApiResponseData>? success, Action? failed = null) =>
        ApiRequest.Get(Kind.BattleResultEffect, ("EventId", iEventId))
            .OnFailure(failed, HandleCode)
            .Send<BattleResultEffectApiResponse>(response => success?.Invoke(response.Data));

    private static void ReflectStart(UserApiResponseUser user)
    {
        User.Instance.ReflectionResponseData(items: user.Items, teams: user.Teams, userAttribute: user.UserAttribute, battle: user.Battle);
        ReflectStaminaMax(user);
    }

    /// <summary>
    /// The interruption is deleted even when the answer holds no user, because an answered result
    /// means that this battle is over.
    /// </summary>
    private static void ReflectResult(BattleApiResponse response)
    {
        BattleDataController.Instance.DeleteInterruption();
        if (response.Data?.User is { } user)
        {
            ReflectGains(user, user.UnitPassiveSkills);
        }
    }

    /// <summary>
    /// Shared by result and skip. The passive skills are a parameter because only a result passes
    /// on those of the answer.
    /// </summary>
    private static void ReflectGains(UserApiResponseUser user, UserApiResponseSkill[]? passiveSkills)
    {
        User.Instance.ReflectionResponseData(
            presents: user.Presents,
            units: user.Units,
            items: user.Items,
            passiveSkills: passiveSkills,
            eventPoints: user.EventPoints,
            wallet: user.Wallet,
            teams: user.Teams,
            userAttribute: user.UserAttribute,
            stages: user.Stages);
        ReflectStaminaMax(user);
    }

    /// <summary>
    /// Stores items and attributes only, and unlike the other Reflect methods for a user it does
    /// not update the stamina maximum.
    /// </summary>
    private static void ReflectHeal(UserApiResponseUser user) =>
        User.Instance.ReflectionResponseData(items: user.Items, userAttribute: user.UserAttribute);

    /// <summary>
    /// An answer without UserAttribute leaves the stored maximum as it was.
    /// </summary>
    private static void ReflectStaminaMax(UserApiResponseUser user)
    {
        if (user.UserAttribute is { } attribute)
        {
            UserAttribute.Instance.ReflectionStaminaMax(attribute.CalcStaminaMax);
        }
    }

    /// <summary>
    /// Gives OnFailure the two-parameter shape it is passed elsewhere; with no stuck action, 107007
    /// hands null to APIError.Handle.
    /// </summary>
    private static bool HandleCode(int code, string message) => HandleCode(code, message, onStuck: null);

    /// <summary>
    /// 107000 also drops the saved interruption, while 107001 to 107006 and 107100 lead home and
    /// leave it in place. 107007 runs the caller's stuck action instead. For example, 107008
    /// matches no arm and gives false, meaning not handled here.
    /// </summary>
    private static bool HandleCode(int code, string message, Action? onStuck) => code switch
    {
        107000 => APIError.Handle(GameStrings.Key.ConnectionErrorTitle, message, AbandonBattle),
        (>= 107001 and <= 107006) or 107100 => APIError.Handle(GameStrings.Key.ConnectionErrorTitle, message, APIError.GoHome),
        107007 => APIError.Handle(GameStrings.Key.ConnectionErrorTitle, message, onStuck),
        _ => false,
    };

    /// <summary>
    /// The interruption is deleted first, so it is gone before the move home begins.
    /// </summary>
    private static void AbandonBattle()
    {
        BattleDataController.Instance.DeleteInterruption();
        APIError.GoHome();
    }
}
