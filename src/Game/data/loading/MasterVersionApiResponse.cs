using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The server's version of every master table.</summary>
public sealed class MasterVersionApiResponse : PlainResponse<MasterVersionApiResponse>
{
    public MasterVersionApiResponseData? Data;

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
