using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The table of time-limited items.</summary>
public sealed class TermItemApiResponse : PlainResponse<TermItemApiResponse>
{
    public TermItemApiResponseData Data = null!;

    /// <summary>The payload of the time-limited item answer.</summary>
    public sealed class TermItemApiResponseData
    {
        public TermItem[]? TermItems;
    }

    /// <summary>When the items of one kind and id expire.</summary>
    public sealed class TermItem
    {
        public int Type;
        public int Id;
        public string? ExpiredDate;

        public bool HasExpiredDate => !string.IsNullOrEmpty(ExpiredDate);
    }
}
