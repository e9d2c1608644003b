using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The held items that expire soon.</summary>
public sealed class NearExpiredItemApiResponse : PlainResponse<NearExpiredItemApiResponse>
{
    public NearExpiredItemApiResponseData Data = null!;

    /// <summary>The payload of the near-expiry answer.</summary>
    public sealed class NearExpiredItemApiResponseData
    {
        public NearExpiredItem[]? NearExpiredItem;
    }

    /// <summary>An item and when it expires.</summary>
    public sealed class NearExpiredItem
    {
        public int Type;
        public int Id;
        public string Name = null!;
        public string EndDate = null!;

        /// <summary>An unreadable date counts as never.</summary>
        public DateTime EndDateTime => ParseUtil.SafeParse(EndDate, DateTime.MaxValue);
    }
}
