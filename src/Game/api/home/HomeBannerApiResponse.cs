using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The banners of the home screen.</summary>
public sealed class HomeBannerApiResponse : PlainResponse<HomeBannerApiResponse>
{
    public ApiResponseData Data = null!;

    /// <summary>The payload of the banner answer.</summary>
    public sealed class ApiResponseData
    {
        public HomeBannerData[] HomeBanner = null!;

        /// <summary>A banner and where it leads.</summary>
        public sealed class HomeBannerData
        {
            public int Id;
            public int HomeBannerId;
            public string Type = null!;
            public string Image = null!;
            public string Link = null!;
            public string StartDate = null!;
            public string EndDate = null!;
        }
    }
}
