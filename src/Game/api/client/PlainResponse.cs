namespace Korvan.ApiBase.Response;

/// <summary>A response whose parser throws on unreadable text.</summary>
public abstract class PlainResponse<TSelf> : JsonResponseBase where TSelf : PlainResponse<TSelf>, new()
{
    public static new TSelf Parse(string json) => Read<TSelf>(json);

    /// <summary>
    /// For an endpoint that, in some of its answers, leaves out a part that its type promises for the others: only a null in place of a
    /// promised part spoils the answer, and the request says with <see cref="Api.ApiRequest.Needing"/> what it cannot do without.
    /// </summary>
    public static TSelf ParsePartial(string json) => Read<TSelf>(json, isWhole: false);
}
