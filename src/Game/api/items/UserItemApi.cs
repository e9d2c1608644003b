/*
 * Requests the held items and reflects the answer's User part into User.Instance; the Items and
 * ExpiredItems lists are not stored here and reach only the callback.
 */
using Korvan.Api.Response;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Fetches the held items and those that have just expired.</summary>
public static class UserItemApi
{
    public static void Connect(Action<UserItemApiResponse>? iSuccess, Action? iFailed = null) =>
        ApiRequest.Post(Kind.Item).OnFailure(iFailed).Send(response => Reflect(response.Data.User), iSuccess);

    /// <summary>
    /// When the answer has no user, all six arguments are passed as null.
    /// </summary>
    private static void Reflect(UserApiResponseUser? user) =>
        User.Instance.ReflectionResponseData(
            items: user?.Items,
            expItems: user?.ExpItems,
            skillGrowItems: user?.SkillGrowItems,
            wallet: user?.Wallet,
            scoutTickets: user?.ScoutTickets,
            gachaTickets: user?.GachaTickets);
}
