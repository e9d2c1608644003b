/*
 * Uses one endpoint kind in two ways: a GET with event and stage lists the candidates, and a POST
 * with a unit id sets the lent unit. Both share HandleCode for failures.
 */
using Korvan.Api.Response;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Fetches the supporters on offer and sets the unit that the player lends.</summary>
public static class BattleSupportApi
{
    public static void RequestBattleSupporters(
        int iEventId, int iStageId, Action<BattleSupportGetApiResponse>? success, Action? failed = null) =>
        ApiRequest.Get(Kind.BattleSupport, ("EventId", iEventId), ("StageId", iStageId)).OnFailure(failed, HandleCode).Send(success);

    public static void RequestChangeBattleSupporter(int unitId, Action<BattleSupportPostApiResponse>? success, Action? failed = null) =>
        ApiRequest.Post(Kind.BattleSupport, ("UnitId", unitId))
            .ParsedBy(BattleSupportPostApiResponse.Parse)
            .OnFailure(failed, HandleCode)
            .Send(success);

    /// <summary>
    /// FriendApi decides which codes are refusals. For any other code the &amp;&amp; stops before
    /// APIError.Handle is called, and false is returned.
    /// </summary>
    private static bool HandleCode(int code, string message) =>
        FriendApi.IsRefusal(code) && APIError.Handle(GameStrings.Key.ConnectionErrorTitle, message);
}
