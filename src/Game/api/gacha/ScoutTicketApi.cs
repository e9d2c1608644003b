/*
 * Lists the units for a scout ticket and exchanges one, after which Reflect updates the shared
 * User with the answer.
 */
using Korvan.Api.Response;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Fetches the units offered for a scout ticket and exchanges a ticket for one.</summary>
public static class ScoutTicketApi
{
    public static void ConnectScoutTicketLineup(int scoutTicketId, Action<ScoutTicketLineupApiResponse>? success) =>
        ApiRequest.Get(Kind.ScoutTicketLineup, ("ScoutTicketId", scoutTicketId)).Send(success);

    /// <summary>
    /// Reflect is passed ahead of the caller's callback, and no failure callback is set.
    /// </summary>
    public static void ConnectScoutTicketExchange(int scoutTicketId, int unitId, Action<ScoutTicketExchangeApiResponse>? success) =>
        ApiRequest.Post(Kind.ScoutTicketExchange, ("ScoutTicketId", scoutTicketId), ("UnitId", unitId))
            .Send(response => Reflect(response.Data.User), success);

    private static void Reflect(ScoutTicketExchangeApiResponse.ScoutTicketExchangeApiResponseUser user)
    {
        User.Instance.ReflectionResponseData(units: user.Units, wallet: user.Wallet, scoutTickets: user.ScoutTickets, userAttribute: user.UserAttribute);
        // Takes the same units as the call above, this time for their skills.
        UnitApi.ReflectSkills(user.Units);
    }
}
