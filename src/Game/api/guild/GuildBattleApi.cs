/*
 * Wraps the guild screens' endpoints, each method building one request and handing the typed
 * answer to an optional callback. They differ in what they store in User.Instance: the free match
 * list, the reward and the rank match reflect part of the answer, while the start, history and
 * refill requests reflect nothing and leave that to the callback.
 */
using Korvan.Api.Response;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>The requests of the guild screens: free match, history and battle points.</summary>
public static class GuildBattleApi
{
    public static void ConnectFreeMatch(Action<FreeMatchApiResponse>? successAction) =>
        ApiRequest.Get(Kind.FreeMatch).Send(response => ReflectPlayer(response.Data.User), successAction);

    /// <summary>
    /// Nothing is reflected here, so the battle points left after the start reach only the
    /// callback.
    /// </summary>
    public static void StartFreeMatch(int iOpponentUserId, Action<FreeMatchStartApiResponse>? successAction) =>
        ApiRequest.Post(Kind.FreeMatchStart, ("OpponentUserId", iOpponentUserId)).Send(successAction);

    /// <summary>
    /// Only the presents are reflected, since the drawn reward goes to the present box; the reward
    /// itself is read from the answer by the callback.
    /// </summary>
    public static void ConnectReceiveFreeMatchReward(Action<FreeMatchRewardReceiveApiResponse>? successAction) =>
        ApiRequest.Post(Kind.FreeMatchRewardReceive)
            .WithLoadingPanel()
            .Send(response => User.Instance.ReflectionResponseData(presents: response.Data.User.Presents), successAction);

    public static void ConnectGuildBattleHistory(Action<GuildBattleHistoryApiResponse>? successAction) =>
        ApiRequest.Get(Kind.GuildBattleHistory).Send(successAction);

    /// <summary>The caller applies the wallet and the points.</summary>
    public static void ConnectHealGuildBattlePoint(Action<HealBattlePointApiResponse>? successAction) =>
        ApiRequest.Post(Kind.HealBattlePoint, ("post", "empty")).Send(successAction);

    /// <summary>Reflects the profile only; <see cref="RankMatchApi.ConnectRankMatch"/> takes the presents and orbs too.</summary>
    public static void ConnectRankMatch(Action<RankMatchApiResponse>? iSuccessAction) =>
        ApiRequest.Get(Kind.RankMatch).Send(response => User.Instance.ReflectionResponseData(response.Data.User.Profile), iSuccessAction);

    /// <summary>
    /// Stores the team and the profile in two separate calls; the battle points and the win count
    /// stay in the answer for the caller.
    /// </summary>
    private static void ReflectPlayer(FreeMatchApiResponse.User player)
    {
        User.Instance.ReflectionResponseData(guildBattleTeam: player.GuildBattleTeam);
        User.Instance.ReflectionResponseData(player.Profile);
    }
}
