using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The published application version.</summary>
public sealed class AppVersionApiResponse : PlainResponse<AppVersionApiResponse>
{
    public AppVersionApiResponseData Data = null!;

    /// <summary>The version that the server expects and the store pages that offer it.</summary>
    public sealed class AppVersionApiResponseData
    {
        public string AppVersion = null!;
        public string PlayStoreUrl = null!;
        public string AppStoreUrl = null!;
    }
}
