using Korvan.Api;
using Korvan.Api.Response;

namespace Korvan;

/// <summary>Asks the server whether this application is recent enough.</summary>
public static class AppVersionValidator
{
    /// <param name="onComplete">Hears false when the installed application is older than the published one.</param>
    public static void Validate(Action<bool, AppVersionApiResponse> onComplete) =>
        ApiRequest.Get(UrlDefine.Kind.GetAppVersion).Send<AppVersionApiResponse>(response =>
            onComplete(!IsOutdated(GlobalData.Get().localUserData.app_version, response.Data.AppVersion), response));

    private static bool IsOutdated(string installed, string? published) =>
        Version.TryParse(installed, out var ours) && Version.TryParse(published, out var theirs) && ours < theirs;
}
