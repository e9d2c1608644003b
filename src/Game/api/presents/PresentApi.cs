/*
 * Posts for the present box or for the receipt of presents by id, and copies what the answer
 * carries into the shared User. A fetch updates the presents alone, while a receive goes through
 * Reflect, which covers the parts a present can change. Receive joins finish and failed into one
 * failure delegate, in which a null on either side simply drops out.
 */
using Korvan.Api.Response;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Fetches the present box and receives presents.</summary>
public static class PresentApi
{
    public static void Connect(Action<PresentApiResponse>? success, Action? failed = null) =>
        ApiRequest.Post(Kind.Present, ("dummy", "dummy"))
            .OnFailure(failed)
            .Send(response => User.Instance.ReflectionResponseData(presents: response.Data?.User?.Presents), success);

    /// <summary>The finish action runs after the success action, and before the failure action of every failure.</summary>
    public static void Receive(IEnumerable<int>? ids, Action? finish, Action<PresentReceiveApiResponse>? success, Action? failed = null) =>
        ApiRequest.Post(Kind.PresentReceive, ("Id", ApiRequest.Join(ids)))
            .OnFailure(finish + failed)
            .Send<PresentReceiveApiResponse>(Reflect, response =>
            {
                // An exception thrown by the success action would keep the finish action from
                // running.
                success?.Invoke(response);
                finish?.Invoke();
            });

    private static void Reflect(PresentReceiveApiResponse response)
    {
        // An answer without a user leaves the user data as it was, since the return ends only this
        // step.
        if (response.Data?.User is not { } user)
        {
            return;
        }

        User.Instance.ReflectionResponseData(
            presents: user.Presents,
            units: user.Units,
            items: user.Items,
            expItems: user.ExpItems,
            skillGrowItems: user.SkillGrowItems,
            activeSkills: user.UnitActiveSkills,
            passiveSkills: user.UnitPassiveSkills,
            eventPoints: user.EventPoints,
            wallet: user.Wallet,
            teams: user.Teams,
            userAttribute: user.UserAttribute,
            titles: user.Titles,
            scoutTickets: user.ScoutTickets,
            gachaTickets: user.GachaTickets);
    }
}
