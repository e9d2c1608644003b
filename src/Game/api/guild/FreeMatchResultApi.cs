/*
 * Reports a finished free match, with the outcome sent both as a result code and inside a history
 * record, then clears the stored interruption and updates the player.
 */
using Korvan.Api.Response;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Reports the outcome of a free match.</summary>
public static class FreeMatchResultApi
{
    /// <summary>
    /// Only code 120002 reaches ForgetMatch; for another code the &amp;&amp; stops early and yields
    /// false.
    /// </summary>
    public static void Connect(int opponentUserId, bool isWin, Action<BattleApiResponse>? onSucceed, Action? onStuck = null) =>
        ApiRequest.Post(
                Kind.FreeMatchResult,
                ("OpponentUserId", opponentUserId),
                ("ResultType", BattleApi.OutcomeCode(isWin)),
                ("Json", GuildBattleHistoryParameter.Create(GuildBattleType.FREE, isWin)))
            .OnFailure((code, message) => code == 120002 && APIError.ForgetMatch(message, onStuck))
            .WhenStuck(onStuck)
            .Send(Reflect, onSucceed);

    private static void Reflect(BattleApiResponse response)
    {
        // Runs even when the answer has no Data; the null-conditional reads below then pass null
        // for all three arguments.
        BattleDataController.Instance.DeleteInterruption();
        var user = response.Data?.User;
        User.Instance.ReflectionResponseData(units: user?.Units, passiveSkills: user?.UnitPassiveSkills, userAttribute: user?.UserAttribute);
    }
}
