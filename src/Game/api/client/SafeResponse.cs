namespace Korvan.ApiBase.Response;

/// <summary>A response whose parser answers unreadable text with an empty response that keeps the text.</summary>
public abstract class SafeResponse<TSelf> : JsonResponseBase where TSelf : SafeResponse<TSelf>, new()
{
    public static new TSelf Parse(string json) => SafeParse(json, new TSelf());

    /// <inheritdoc cref="PlainResponse{TSelf}.ParsePartial"/>
    public static TSelf ParsePartial(string json) => SafeParse(json, new TSelf(), isWhole: false);
}
