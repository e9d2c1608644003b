/*
 * Fetches the mission list by GET and collects rewards by POST. Receive names one mission and
 * AllReceive a whole category, and both pass their single parameter to Collect, which also updates
 * the presents and event points in the shared User. The plain fetch leaves the user data alone.
 */
using Korvan.Api.Response;
using Korvan.Domain.UserModel;
using Korvan.Mission;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Fetches the missions and collects their rewards.</summary>
public static class MissionApi
{
    public static void ConnectMission(Action<MissionApiResponse>? success) => ApiRequest.Get(Kind.Mission).Send(success);

    public static void Receive(int missionId, Action<MissionApiResponse>? success, Action? error = null) =>
        Collect(("MissionId", missionId), success, error);

    public static void AllReceive(MissionCategory category, Action<MissionApiResponse>? success, Action? error = null) =>
        Collect(("Type", (int)category), success, error);

    // Unlike everywhere else, the caller hears of the answer before the user data does.
    private static void Collect((string, object) what, Action<MissionApiResponse>? success, Action? error) =>
        ApiRequest.Post(Kind.MissionReceive, what).OnFailure(error).Send<MissionApiResponse>(response =>
        {
            // A success action that reads User.Instance here still sees the values from before the
            // receive.
            success?.Invoke(response);
            // An answer without Data or User passes null for both parts instead of throwing.
            var user = response.Data?.User;
            User.Instance.ReflectionResponseData(presents: user?.Presents, eventPoints: user?.EventPoints);
        });
}
