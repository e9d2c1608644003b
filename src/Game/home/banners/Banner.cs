/*
 * Holds the home banners in one static list that AddBanner fills from server data and
 * GetBannerList copies out, filtered. Adding does not look for duplicates, so the list has to be
 * cleared before it is filled afresh.
 */
using static Korvan.Api.Response.HomeBannerApiResponse.ApiResponseData;
using static Korvan.HomeBannerButton;

namespace Korvan.Domain.HomeBanner;

/// <summary>A picture on the home screen and where it leads.</summary>
public sealed record Banner(string ImagePath, BannerType LinkType, string Link)
{
    private static readonly List<Banner> _bannerList = [];

    static Banner() => Statics.OnReset(ClearBannerList);

    /// <summary>
    /// A missing link becomes an empty one, which keeps the banner in the list but out of
    /// GetBannerList.
    /// </summary>
    public static void AddBanner(HomeBannerData data) =>
        _bannerList.Add(new Banner(data.Image ?? "", GetLinkType(data.Type), data.Link ?? ""));

    /// <summary>
    /// The match is case-sensitive, and null or an unknown type counts as a plain URL.
    /// </summary>
    public static BannerType GetLinkType(string? iType) => iType switch
    {
        "In-AppLink" => BannerType.In_AppLink,
        "WebView" => BannerType.Webview,
        _ => BannerType.Url,
    };

    /// <summary>The banners that lead somewhere.</summary>
    public static List<Banner> GetBannerList() => _bannerList.FindAll(banner => banner.Link != "");

    public static void ClearBannerList() => _bannerList.Clear();
}
