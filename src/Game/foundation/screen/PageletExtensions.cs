using Korvan.Platform;
using Korvan.WebpaneMarginsFromRectTransform;

namespace Korvan;

/// <summary>The game's side of the page view.</summary>
public static class PageletExtensions
{
    /// <summary>Makes the view identify the player, to the API's own origin and to no other.</summary>
    public static void SetHeader(this PageView view) =>
        view.SetCustomHeaders(Const.Global.GetApiBaseUrl(), GlobalData.Get().localUserData.IdentityHeaders);

    public static void SetMargins(this PageView view, WebViewUtils.Margins margins) =>
        view.SetMargins(margins.left, margins.top, margins.right, margins.bottom);
}
