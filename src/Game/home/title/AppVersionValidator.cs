using System.Globalization;
using Korvan.Api;
using Korvan.Api.Response;

namespace Korvan;

/// <summary>Asks the server whether this application is recent enough.</summary>
public static class AppVersionValidator
{
    private const int Parts = 3;

    /// <param name="onComplete">Hears false when the installed application is older than the published one.</param>
    public static void Validate(Action<bool, AppVersionApiResponse> onComplete) =>
        ApiRequest.Get(UrlDefine.Kind.GetAppVersion).Send<AppVersionApiResponse>(response =>
            onComplete(!IsOutdated(GlobalData.Get().localUserData.app_version, response.Data.AppVersion), response));

    /// <summary>Compares major, minor and patch, and nothing after them; a part that is missing counts as 0.</summary>
    internal static bool IsOutdated(string installed, string? published) =>
        Numbers(installed) is { } ours && Numbers(published) is { } theirs
        && ours.Zip(theirs).SkipWhile(pair => pair.First == pair.Second).FirstOrDefault() is var (mine, latest) && mine < latest;

    private static int[]? Numbers(string? version)
    {
        var parts = (version ?? "").Split('.').Take(Parts).ToList();
        var numbers = parts.Select(part => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : (int?)null).ToList();
        return numbers.Contains(null) ? null : [.. numbers.OfType<int>(), .. Enumerable.Repeat(0, Parts - parts.Count)];
    }
}
