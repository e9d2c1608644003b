using Korvan.Api;

namespace Korvan;

/// <summary>Requests to the server's debug endpoints. Each carries one of the two access keys as its first field.</summary>
public static class DebugRequest
{
    public const string KeyField = "DebugKey";

    public static string LongKey => Settings.Get("DebugKeyLong");

    public static string ShortKey => Settings.Get("DebugKeyShort");

    public static ApiRequest WithLongKey(UrlDefine.Kind kind, params (string Key, object Value)[] fields) =>
        ApiRequest.Post(kind, [(KeyField, LongKey), .. fields]);

    public static ApiRequest WithShortKey(UrlDefine.Kind kind, params (string Key, object Value)[] fields) =>
        ApiRequest.Post(kind, [(KeyField, ShortKey), .. fields]);
}
