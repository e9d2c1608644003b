using System.Text;

namespace Korvan.Engine;

/// <summary>An HTTP request that is polled. It has no time-out, and its state changes only between frames.</summary>
public sealed class WebRequest : IOperation, IDisposable
{
    private static readonly List<WebRequest> Live = [];

    private readonly List<KeyValuePair<string, string>> _headers = [];
    private readonly WebForm? _form;
    private readonly long _mostBytes;
    private WebTransfer? _transfer;

    static WebRequest() => Statics.OnReset(Reset);

    private WebRequest(string url, WebForm? form, long mostBytes)
    {
        Url = url;
        _form = form;
        _mostBytes = mostBytes;
    }

    /// <summary>Stands in for the network in a test.</summary>
    public static HttpMessageHandler? Handler { get; set; }

    /// <summary>The requests whose answer has not arrived yet. A virtual clock must not run ahead while there are any.</summary>
    public static int InFlight => Live.Count(request => !request._transfer!.Outcome.IsCompleted);

    /// <summary>The address; once done, the one that redirects led to.</summary>
    public string Url { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>How much of the body has arrived, from 0 to 1.</summary>
    public float Progress { get; private set; }

    public long DownloadedBytes { get; private set; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why the request failed, or null. A failing HTTP status is an error that comes with a body.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>
    /// An answer whose body is longer than <paramref name="mostBytes"/> fails as a broken one does, with no body: it is refused unread
    /// when it says its length, and otherwise taken in no further than the bound and one byte.
    /// </summary>
    public static WebRequest Get(string url, long mostBytes) => new(url, null, mostBytes);

    /// <inheritdoc cref="Get"/>
    public static WebRequest Post(string url, WebForm form, long mostBytes) => new(url, form, mostBytes);

    public static bool IsSameOrigin(Uri a, Uri b) => (a.Scheme, a.IdnHost, a.Port) == (b.Scheme, b.IdnHost, b.Port);

    /// <summary>Whether a request may go there: https anywhere, or plain http to this machine.</summary>
    public static bool MayReach(Uri address) => address.Scheme == "https" || (address.Scheme == "http" && address.IsLoopback);

    /// <summary>Blocks until every answer has arrived, for a host with a virtual clock. False when the limit passed first.</summary>
    public static bool WaitForAll(TimeSpan limit) => Task.WaitAll([.. Live.Select(request => (Task)request._transfer!.Outcome)], limit);

    /// <summary>Shows the game what has arrived. The game loop calls it at the start of each frame.</summary>
    public static void Publish()
    {
        foreach (var request in Live)
        {
            request.TakeState();
        }

        Live.RemoveAll(request => request.IsDone);
    }

    /// <summary>Headers are sent in the order in which they were first set, and never follow a redirect to another origin.</summary>
    public WebRequest SetHeader(string name, string? value)
    {
        var index = _headers.FindIndex(header => header.Key.Equals(name, StringComparison.OrdinalIgnoreCase));
        if (index < 0)
        {
            _headers.Add(new(name, value ?? ""));
        }
        else
        {
            _headers[index] = new(name, value ?? "");
        }

        return this;
    }

    public WebRequest Send()
    {
        if (_transfer != null || IsDone)
        {
            throw new InvalidOperationException("A request is sent once.");
        }

        _transfer = new WebTransfer(Url, _form?.Encode(), [.. _headers], _mostBytes, Handler);
        Live.Add(this);
        return this;
    }

    public void Abort()
    {
        if (!IsDone)
        {
            _transfer?.Cancel();
            Live.Remove(this);
            (IsDone, Error) = (true, "Request aborted");
        }
    }

    public void Dispose() => Abort();

    private static void Reset()
    {
        Live.ToList().ForEach(request => request.Abort());
        Handler = null;
    }

    private void TakeState()
    {
        var transfer = _transfer!;
        if (transfer.Outcome.IsCompleted)
        {
            (Url, StatusCode, Bytes, Error) = transfer.Outcome.Result;
            (IsDone, Progress, DownloadedBytes) = (true, 1, Bytes.Length);
        }
        else
        {
            (Progress, DownloadedBytes) = (transfer.Progress, transfer.Received);
        }
    }
}
