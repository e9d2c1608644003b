/*
 * Loads or saves the guild team, and both paths share Reflect, so the held team is taken from the
 * server's answer even after a save.
 */
using Korvan.Api.Response;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Loads and saves the player's guild team.</summary>
public static class GuildBattleTeamApi
{
    public static void Get(Action? onSucceed, Action? onFailed = null) =>
        ApiRequest.Get(Kind.GuildTeam).OnFailure(onFailed).Send<UserApiResponse>(Reflect, _ => onSucceed?.Invoke());

    /// <summary>
    /// Unlike in Get, onSucceed is required here, because it is invoked without a null check.
    /// </summary>
    public static void Save(IEnumerable<int> members, Action onSucceed, Action onFailed) =>
        ApiRequest.Post(Kind.GuildTeamSave, ("Members", ApiRequest.Join(members)))
            .OnFailure(onFailed)
            .Send<UserApiResponse>(Reflect, _ => onSucceed());

    private static void Reflect(UserApiResponse response) =>
        User.Instance.ReflectionResponseData(guildBattleTeam: response.Data.User.GuildBattleTeam);
}
