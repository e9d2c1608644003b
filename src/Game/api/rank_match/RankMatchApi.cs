/*
 * Fetches the rank match by GET, and joins a season or starts a battle by POST. The fetch updates
 * the shared User through ReflectPlayer, while the join and start answers go to the caller with no
 * such step.
 */
using Korvan.Api.Response;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Fetches the rank match's season, joins it and starts its battles.</summary>
public static class RankMatchApi
{
    public static void ConnectRankMatch(Action<RankMatchApiResponse>? successAction) =>
        ApiRequest.Get(Kind.RankMatch).Send(response => ReflectPlayer(response.Data.User), successAction);

    public static void JoinRankMatch(int rankMatchId, Action<RankMatchJoinApiResponse>? successAction) =>
        ApiRequest.Post(Kind.RankMatchJoin, ("RankMatchId", rankMatchId)).Send(successAction);

    public static void StartRankMatch(int iOpponentUserId, int iRankMatchId, Action<FreeMatchStartApiResponse>? successAction) =>
        ApiRequest.Post(Kind.RankMatchStart, ("OpponentUserId", iOpponentUserId), ("RankMatchId", iRankMatchId)).Send(successAction);

    private static void ReflectPlayer(RankMatchApiResponse.RankMatchUser? player)
    {
        User.Instance.ReflectionResponseData(presents: player?.Presents, rankMatchOrbs: player?.GuildBattleRankMatchOrbs);
        // The profile goes in by a call of its own, after the presents and orbs. A null player
        // turns all three into null.
        User.Instance.ReflectionResponseData(player?.Profile);
    }
}
