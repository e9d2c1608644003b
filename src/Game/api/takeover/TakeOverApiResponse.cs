using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to the check and the run of an account take-over.</summary>
public sealed class TakeOverApiResponse : PlainResponse<TakeOverApiResponse>
{
    public TakeOverApiResponseData Data = null!;

    /// <summary>The identity that the device uses from now on.</summary>
    public sealed class TakeOverApiResponseData
    {
        public string UserId = null!;
        public string Uuid = null!;
        public string UidHash = null!;
    }
}
