using Korvan.ApiBase.Response;

namespace Korvan.Api;

/// <summary>Describes one request and queues it on the client with a typed success action.</summary>
public sealed class ApiRequest
{
    private readonly string _url;
    private readonly IReadOnlyDictionary<string, string>? _form;
    private readonly long _mostBytes;
    private Func<string, JsonResponseBase> _parser;
    private Func<int, string, bool>? _onFailure;
    private Action? _onStuck;
    private bool _checksVersions = true;
    private bool _makesAccount;

    private ApiRequest(UrlDefine.UrlDataOne endpoint, IReadOnlyDictionary<string, string>? form, string query = "")
    {
        _url = endpoint.GetUrl() + query;
        _parser = endpoint.GetParse();
        _mostBytes = endpoint.GetMostBytes();
        _form = form;
    }

    public static ApiRequest Get(UrlDefine.Kind kind, params (string Key, object Value)[] query) =>
        new(UrlDefine.UrlDic[kind], null, query.Length == 0 ? "" : "?" + new WebForm(ToForm(query)).Encode());

    public static ApiRequest Post(UrlDefine.Kind kind, params (string Key, object Value)[] fields) => To(kind, ToForm(fields));

    /// <summary>A POST of a form that the caller has built, or a GET when there is none.</summary>
    public static ApiRequest To(UrlDefine.Kind kind, IReadOnlyDictionary<string, string>? form) => To(UrlDefine.UrlDic[kind], form);

    /// <inheritdoc cref="To(UrlDefine.Kind, IReadOnlyDictionary{string, string}?)"/>
    public static ApiRequest To(UrlDefine.UrlDataOne endpoint, IReadOnlyDictionary<string, string>? form) => new(endpoint, form);

    /// <summary>The form value for a list of ids.</summary>
    public static string Join(IEnumerable<int>? ids) => string.Join(',', ids ?? []);

    /// <summary>Runs the action for every failure, then asks the code table. What that leaves gets the client's own dialogs.</summary>
    public ApiRequest OnFailure(Action? failed, Func<int, string, bool>? codeTable = null) =>
        OnFailure((code, message) =>
        {
            failed?.Invoke();
            return codeTable?.Invoke(code, message) ?? false;
        });

    /// <summary>The function receives the code and message of every failure and answers whether it dealt with it.</summary>
    public ApiRequest OnFailure(Func<int, string, bool>? handler)
    {
        _onFailure = handler;
        return this;
    }

    /// <summary>For a screen that cannot go on without the answer: runs after an error dialog that would otherwise only close.</summary>
    public ApiRequest WhenStuck(Action? onStuck)
    {
        _onStuck = onStuck;
        return this;
    }

    /// <summary>Blocks the screen at once instead of after the first second.</summary>
    public ApiRequest WithLoadingPanel()
    {
        APIConnector.Instance.ShowLoadingPanel();
        return this;
    }

    /// <summary>For the request whose answer gives a device that has no player id its own.</summary>
    public ApiRequest MakingAccount()
    {
        _makesAccount = true;
        return this;
    }

    public ApiRequest CheckingVersions(bool check)
    {
        _checksVersions = check;
        return this;
    }

    /// <summary>For an endpoint whose GET and POST answer with different records.</summary>
    public ApiRequest ParsedBy(Func<string, JsonResponseBase> parser)
    {
        _parser = parser;
        return this;
    }

    /// <summary>
    /// For a screen that cannot use this answer without a part that the type leaves optional, or that the endpoint may leave out of
    /// other answers: an answer without it is offered for retry, as one that lacks a promised part. The place names the part in the log.
    /// </summary>
    public ApiRequest Needing<T>(string place, Func<T, bool> has) where T : JsonResponseBase
    {
        var parse = _parser;
        _parser = text => parse(text) is var response && response is T { MissingPart: null, IsUnreadable: false } read && !has(read)
            ? response.Lacking(place)
            : response;
        return this;
    }

    public void Send<T>(Action<T>? onSuccess) where T : JsonResponseBase => Send(reflect: null, onSuccess);

    /// <summary>On success the user data takes its parts of the answer before the caller hears of it.</summary>
    public void Send<T>(Action<T>? reflect, Action<T>? onSuccess) where T : JsonResponseBase
    {
        APIConnector.Instance.WWW(_url, _form, _parser, Succeed, _onFailure, _checksVersions, _onStuck, _makesAccount, _mostBytes);

        void Succeed(JsonResponseBase response)
        {
            reflect?.Invoke((T)response);
            onSuccess?.Invoke((T)response);
        }
    }

    private static Dictionary<string, string> ToForm((string Key, object Value)[] fields) =>
        fields.ToDictionary(field => field.Key, field => $"{field.Value}");
}
