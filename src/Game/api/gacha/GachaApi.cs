/*
 * Fetches the gacha list and sends rolls, whose answers are written to the shared User by Reflect,
 * passed to Send ahead of the caller's callback.
 */
using Korvan.Api.Response;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Fetches the gachas on offer and rolls one.</summary>
public static class GachaApi
{
    public static void connectData(Action<GachaApiResponse>? success, Action? failed = null) =>
        ApiRequest.Get(Kind.GachaShopItem).OnFailure(failed, HandleCode).Send(success);

    public static void connectPlay(Dictionary<string, string> form, Action<GachaRollApiResponse>? success, Action? failed = null) =>
        ApiRequest.To(Kind.GachaRoll, form).OnFailure(failed, HandleCode).Send(response => Reflect(response.Data.User), success);

    private static void Reflect(GachaRollApiResponse.GachaRollApiResponseUser user)
    {
        User.Instance.ReflectionResponseData(
            units: user.Units,
            eventPoints: user.EventPoints,
            wallet: user.Wallet,
            gachaTickets: user.GachaTickets,
            gachaPoints: user.GachaPoints,
            userAttribute: user.UserAttribute);
        // The units here are the list that GachaRollApiResponseUser redeclares with their skills,
        // which go in by this separate call.
        UnitApi.ReflectSkills(user.Units);
    }

    /// <summary>
    /// Any other code, say 106003, gives false without opening a window.
    /// </summary>
    private static bool HandleCode(int code, string message) =>
        code is 106001 or 106002 && APIError.Handle(GameStrings.Key.ErrorDefaultTitle, message, ReloadScene);

    /// <summary>
    /// The scene loads only if the new list arrives.
    /// </summary>
    private static void ReloadScene() => connectData(_ => SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Gacha));
}
