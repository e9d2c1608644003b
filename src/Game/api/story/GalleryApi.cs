/*
 * Sends the gallery request with the caller's form and passes on the typed answer, without a
 * loading panel.
 */
using Korvan.Api.Response;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Fetches the player's gallery.</summary>
public static class GalleryApi
{
    public static void ConnectStart(Dictionary<string, string>? form, Action<GalleryApiResponse>? success, Action? failed = null) =>
        ApiRequest.To(Kind.Gallery, form).OnFailure(failed).Send(success);
}
