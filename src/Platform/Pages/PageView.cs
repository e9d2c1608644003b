using AngleSharp.Html.Parser;

namespace Korvan.Platform;

/// <summary>Fetches a web page and draws it, scrollable, inside the window. It runs no scripts; a link becomes a page message.</summary>
public sealed partial class PageView : Component
{
    private const float TimeLimit = 30;

    private readonly List<string> _scripts = [];
    private (string Name, string Value)[] _headers = [];
    private Uri? _headerOrigin;
    private Action<string>? _onMessage;
    private Action<string>? _onLoaded;
    private WebRequest? _request;
    private double _giveUpAt;
    private Uri? _address;

    /// <summary>The address last asked for.</summary>
    public string Url { get; private set; } = "";

    public bool IsVisible => _frame.ActiveSelf;

    public IReadOnlyList<(string Name, string Value)> CustomHeaders => _headers;

    /// <summary>What <see cref="EvaluateScript"/> was given for this page.</summary>
    public IReadOnlyList<string> Scripts => _scripts;

    /// <param name="onMessage">Gets {"action":"open","data":address} for each tapped link to an http or https address.</param>
    /// <param name="onLoaded">Gets the address of each page that has loaded.</param>
    public void Init(Action<string>? onMessage = null, Action<string>? onLoaded = null) => (_onMessage, _onLoaded) = (onMessage, onLoaded);

    /// <summary>Replaces the custom headers. They go only to the given origin, whatever address a page or a redirect names.</summary>
    public void SetCustomHeaders(string origin, IEnumerable<(string Name, string Value)> headers)
    {
        _headerOrigin = Uri.TryCreate(origin, UriKind.Absolute, out var address) ? address : null;
        _headers = [.. headers];
    }

    public void LoadUrl(string url)
    {
        _request?.Abort();
        _scripts.Clear();
        Url = url;
        _request = Fetch(url, ReadBounds.Page);
        _giveUpAt = Time.RealElapsed + TimeLimit;
        Show(Loading());
    }

    /// <summary>Takes a script as a phone's web view would. It is recorded and never run.</summary>
    public void EvaluateScript(string script) => _scripts.Add(script);

    /// <summary>The view is hidden until this shows it.</summary>
    public void SetVisibility(bool isVisible) => _frame.SetActive(isVisible);

    /// <summary>Places the page by its distances, in pixels, from the edges of the screen. Until then it fills this object.</summary>
    public void SetMargins(int left, int top, int right, int bottom)
    {
        var min = Node.ScreenToLocal(new Vector2(left, bottom)) - Node.Rect.Min;
        var max = Node.Rect.Max - Node.ScreenToLocal(Screen.Size - new Vector2(right, top));
        _frame.Stretch(min.X, max.Y, max.X, min.Y);
    }

    protected override void OnUpdate()
    {
        if (Time.RealElapsed >= _giveUpAt)
        {
            _request?.Abort();
        }

        if (_request is { IsDone: true } answer)
        {
            _request = null;
            Receive(answer);
        }
    }

    protected override void OnDestroy() => _request?.Abort();

    private WebRequest Fetch(string url, long mostBytes)
    {
        var request = WebRequest.Get(url, mostBytes);
        if (_headerOrigin is { } origin && Uri.TryCreate(url, UriKind.Absolute, out var target) && WebRequest.IsSameOrigin(target, origin))
        {
            foreach (var (name, value) in _headers)
            {
                request.SetHeader(name, value);
            }
        }

        return request.Send();
    }

    private void Receive(WebRequest answer)
    {
        if (answer.Error != null)
        {
            Log.Warning($"A page did not load: {answer.Error}");
            Show(Failure(() => LoadUrl(Url)));
            return;
        }

        _address = new Uri(answer.Url);
        using var document = new HtmlParser().ParseDocument(answer.Text);
        Show(new PageBuilder(Follow, FetchPicture).Build(document.Body));
        _onLoaded?.Invoke(answer.Url);
    }

    private void Show(IEnumerable<Node> blocks)
    {
        foreach (var old in _scroll.Content.Children.ToArray())
        {
            old.SetActive(false);
            old.Destroy();
        }

        _scroll.Content.Containing(blocks);
        ScrollTo(0);
    }

    private WebRequest? FetchPicture(string source) => Resolve(source) is { } url ? Fetch(url, ReadBounds.PagePicture) : null;

    private void Follow(string link)
    {
        if (link.StartsWith('#'))
        {
            var target = _scroll.Content.GetAllInChildren<PageAnchor>().FirstOrDefault(anchor => anchor.Ids.Contains(link[1..]));
            ScrollTo(target == null ? 0 : _scroll.Content.Rect.Max.Y - _scroll.Content.ToLocal(target.Node.WorldRect.Max).Y);
        }
        else if (Resolve(link) is { } url)
        {
            _onMessage?.Invoke(Json.Write(new PageMessage { data = url }));
        }
    }

    private string? Resolve(string link) =>
        Uri.TryCreate(_address, link, out var address) && address.Scheme is "http" or "https" ? address.AbsoluteUri : null;

    private void ScrollTo(float depth)
    {
        var deepest = Math.Max(_scroll.Content.Rect.Height - _scroll.Viewport.Rect.Height, 0);
        _scroll.StopMovement();
        _scroll.Content.At(0, Math.Min(depth, deepest));
    }

    private sealed class PageMessage
    {
        public string action = "open";
        public string data = "";
    }
}
