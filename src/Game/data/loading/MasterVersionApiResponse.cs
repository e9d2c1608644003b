using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The server's version of every master table.</summary>
public sealed class MasterVersionApiResponse : PlainResponse<MasterVersionApiResponse>
{
    // The server always sends the list; only the version file on the device may lack it.
    public MasterVersionApiResponseData Data = null!;

    public sealed class MasterVersionApiResponseData
    {
        public MasterVersionApiResponseVersion[]? VersionList;
    }

    public sealed class MasterVersionApiResponseVersion
    {
        public string Name = "";
        public int Version;
    }
}
