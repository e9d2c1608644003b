/*
 * Requests Kind.Event without parameters and passes the answer, read by EventApiResponse.Parse, to
 * the success callback.
 */
using Korvan.Api.Response;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Fetches the list of events.</summary>
public static class EventApi
{
    public static void ConnectStart(Action<EventApiResponse>? success, Action? failed = null) =>
        ApiRequest.Get(Kind.Event).OnFailure(failed).Send(success);
}
