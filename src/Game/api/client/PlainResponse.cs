namespace Korvan.ApiBase.Response;

/// <summary>A response whose parser throws on unreadable text.</summary>
public abstract class PlainResponse<TSelf> : JsonResponseBase where TSelf : PlainResponse<TSelf>, new()
{
    public static new TSelf Parse(string json) => Read<TSelf>(json);
}
