using Korvan.Api;

namespace Korvan.Tests;

using HttpStatusCode = System.Net.HttpStatusCode;

/// <summary>
/// Runs the API client against answers that the test writes out. It steps the frames itself, since the driver would wait for each answer.
/// </summary>
public abstract class ClientFixture : IDisposable
{
    /// <summary>A success with an empty payload, which an endpoint's answer may be when its payload promises no record or list.</summary>
    protected const string Ok = """{"Code":200,"Data":{}}""";

    private readonly ScriptedServer _server = new();

    protected ClientFixture()
    {
        Afresh();
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Error)
            {
                Errors.Add(entry);
            }
        };
    }

    protected static APIConnector Client => APIConnector.Instance;

    protected static ModalBase? Window => Node.FindComponents<ModalBase>().LastOrDefault(window => !window.IsDuringCloseAnimation);

    protected static string[] WindowTexts => [.. Window!.Node.GetAllInChildren<Text>().Select(text => text.Value)];

    protected static string? Destination => SceneTransition.Instance.GetSceneName() is { Length: > 0 } scene ? scene : null;

    protected List<SentRequest> Sent => _server.Requests;

    /// <summary>The errors logged so far. A test that expects some clears the list.</summary>
    protected List<LogEntry> Errors { get; } = [];

    public void Dispose()
    {
        Scenes.DestroyAll();
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The body as a success of the endpoint, written out whole: every record and list of the answer's type, empty where the body has none.
    /// </summary>
    protected static string Whole(UrlDefine.Kind kind, string body = Ok) => Json.Write(UrlDefine.UrlDic[kind].GetParse()(body));

    /// <summary>Starts the client again from nothing, as each test does, for a test that tries many cases in turn.</summary>
    protected void Afresh()
    {
        Scenes.DestroyAll();
        Statics.Reset();
        Templates.Register(typeof(Boot).Assembly);
        Settings.Set("ApiBaseUrl", "https://api.example");
        WebRequest.Handler = _server;
    }

    protected static string Error(int code) => $$"""{"Code":{{code}},"Message":"理由"}""";

    protected static string TextOf(GameStrings.Key key) => GameStrings.GetString(key);

    protected static void Queue(Action? onSuccess = null, Func<int, string, bool>? onFailure = null) =>
        ApiRequest.Get(UrlDefine.Kind.Event).OnFailure(onFailure).Send<ApiBase.Response.JsonResponseBase>(_ => onSuccess?.Invoke());

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            GameLoop.Step(1f / 30f);
        }
    }

    protected static void RunFor(float seconds) => Step((int)(seconds * 30));

    /// <summary>Presses the window's main button: OK or yes.</summary>
    protected static void Confirm()
    {
        RunFor(0.3f);
        Window!.Node.GetAllInChildren<Button>().Last(button => button.Name != "ButtonClose").Clicked.Invoke();
        RunFor(0.3f);
    }

    /// <summary>Lets the next request go out, if none is waiting already, and gives it this answer.</summary>
    protected SentRequest Answer(string body, HttpStatusCode status = HttpStatusCode.OK)
    {
        var request = Pending();
        request.Answer.SetResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
        Assert.True(WebRequest.WaitForAll(TimeSpan.FromSeconds(10)));
        Step();
        return request;
    }

    /// <summary>Answers the next request with the body made <see cref="Whole"/> for the endpoint at its path.</summary>
    protected SentRequest AnswerWhole(string body)
    {
        var path = new Uri(new Uri("https://api.example"), Pending().Line.Split(' ')[1]).AbsolutePath;
        var kind = UrlDefine.UrlDic.First(endpoint =>
            Uri.TryCreate(endpoint.Value.GetUrl(), UriKind.Absolute, out var url) && url.AbsolutePath == path);
        return Answer(Whole(kind.Key, body));
    }

    protected SentRequest Pending()
    {
        if (WebRequest.InFlight == 0)
        {
            Step();
        }

        Assert.True(SpinWait.SpinUntil(() => _server.Unanswered is not null, TimeSpan.FromSeconds(10)), "No request was sent.");
        return _server.Unanswered!;
    }

    protected sealed record SentRequest(string Line, (string Name, string Value)[] Headers)
    {
        public TaskCompletionSource<HttpResponseMessage> Answer { get; } = new();

        public string Nonce => Headers.Single(header => header.Name == "nonce").Value;
    }

    private sealed class ScriptedServer : HttpMessageHandler
    {
        private volatile SentRequest? _last;

        public List<SentRequest> Requests { get; } = [];

        public SentRequest? Unanswered => _last is { Answer.Task.IsCompleted: false } request ? request : null;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancellation)
        {
            var form = message.Content is null ? "" : await message.Content.ReadAsStringAsync(cancellation);
            var request = new SentRequest(
                $"{message.Method} {message.RequestUri!.PathAndQuery} {Uri.UnescapeDataString(form)}".Trim(),
                [.. message.Headers.NonValidated.Select(header => (header.Key, header.Value.ToString()))]);
            Requests.Add(request);
            _last = request;
            await using var registration = cancellation.Register(() => request.Answer.TrySetCanceled());
            return await request.Answer.Task;
        }
    }
}
