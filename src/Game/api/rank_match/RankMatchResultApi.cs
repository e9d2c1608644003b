/*
 * Posts a rank match's outcome, as a result code and as a battle history built from the same isWin
 * flag. On success Reflect clears the interruption and updates the presents and orbs in the shared
 * User.
 */
using Korvan.Api.Response;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Reports the outcome of a rank match.</summary>
public static class RankMatchResultApi
{
    public static void Connect(
        int rankMatchId,
        int opponentUserId,
        bool isWin,
        Action<RankMatchResultApiResponse>? onSucceed,
        Action<int, string>? onFailed = null,
        Action? onStuck = null) =>
        ApiRequest.Post(
                Kind.RankMatchResult,
                ("RankMatchId", rankMatchId),
                ("OpponentUserId", opponentUserId),
                ("ResultType", BattleApi.OutcomeCode(isWin)),
                ("Json", GuildBattleHistoryParameter.Create(GuildBattleType.RANK, isWin)))
            .OnFailure((code, message) =>
            {
                onFailed?.Invoke(code, message);
                // Codes 120006, 120007 and 120008 return what ForgetMatch decides; another code,
                // such as 120009, gives false without calling it.
                return code is >= 120006 and <= 120008 && APIError.ForgetMatch(message, onStuck);
            })
            .WhenStuck(onStuck)
            .Send(Reflect, onSucceed);

    private static void Reflect(RankMatchResultApiResponse response)
    {
        // This does not depend on the payload, so it happens even when the answer holds no user.
        BattleDataController.Instance.DeleteInterruption();
        var user = response.Data?.User;
        User.Instance.ReflectionResponseData(presents: user?.Presents, rankMatchOrbs: user?.GuildBattleRankMatchOrbs);
    }
}
