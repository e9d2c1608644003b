using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The server's list of debug endpoints.</summary>
public sealed class DebugApiListApiResponse : PlainResponse<DebugApiListApiResponse>
{
    public DebugApiResponseListData Data = null!;

    /// <summary>The payload of the endpoint list.</summary>
    public sealed class DebugApiResponseListData
    {
        public DebugApiResponseData[] ApiList = null!;
    }

    /// <summary>A debug endpoint: its path below "Debug/", its label and the form keys it takes.</summary>
    public sealed class DebugApiResponseData
    {
        public string URL = null!;
        public string Title = null!;
        public string[] PostKeyList = null!;
    }
}
