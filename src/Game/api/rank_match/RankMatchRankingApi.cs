/*
 * Requests one season's ranking by its id and hands the answer to the caller without touching the
 * user data.
 */
using Korvan.Api.Response;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Fetches the ranking of a season.</summary>
public static class RankMatchRankingApi
{
    public static void Connect(int rankMatchId, Action<RankMatchRankingApiResponse>? onSucceed) =>
        ApiRequest.Get(Kind.RankMatchRanking, ("RankMatchId", rankMatchId)).Send(onSucceed);
}
