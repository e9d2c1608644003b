/*
 * Posts a team's id and its joined member ids, then reflects the teams from the server's answer,
 * not the submitted list, into User.Instance; success receives no data.
 */
using Korvan.Api.Response;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Saves one of the player's teams.</summary>
public static class TeamApi
{
    public static void Save(int teamId, IEnumerable<int> members, Action success, Action failed) =>
        ApiRequest.Post(Kind.TeamSave, ("TeamId", teamId), ("Members", ApiRequest.Join(members)))
            .OnFailure(failed)
            .Send<UserApiResponse>(response => User.Instance.ReflectionResponseData(response.Data.User.Teams), _ => success());
}
