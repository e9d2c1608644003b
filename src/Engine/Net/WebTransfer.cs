using System.Net;
using System.Net.Http.Headers;

namespace Korvan.Engine;

/// <summary>The part of a <see cref="WebRequest"/> that runs off the main thread.</summary>
internal sealed class WebTransfer
{
    private const int MaxRedirects = 5;

    // Below the size from which the runtime keeps an array apart, with the large objects.
    private const int PieceBytes = 64 * 1024;

    private static readonly Lazy<HttpMessageHandler> Loopback = new(() => CreateHandler(useProxy: false));
    private static readonly Lazy<HttpMessageHandler> Remote = new(() => CreateHandler(useProxy: true));

    private readonly CancellationTokenSource _cancellation = new();
    private readonly KeyValuePair<string, string>[] _headers;
    private readonly HttpMessageHandler? _handler;
    private readonly long _mostBytes;
    private long _received;
    private long _expected;

    public WebTransfer(string url, string? form, KeyValuePair<string, string>[] headers, long mostBytes, HttpMessageHandler? handler)
    {
        _headers = headers;
        _mostBytes = mostBytes;
        _handler = handler;
        Outcome = Task.Run(() => Run(url, form));
    }

    /// <summary>Never faults: a failure is an answer with an error.</summary>
    public Task<Answer> Outcome { get; }

    public long Received => Interlocked.Read(ref _received);

    public float Progress => Interlocked.Read(ref _expected) is > 0 and var expected ? Math.Min((float)Received / expected, 1) : 0;

    public void Cancel() => _cancellation.Cancel();

    // Redirects are followed here, because the library would hand our headers to any host that one names.
    private static SocketsHttpHandler CreateHandler(bool useProxy) =>
        new() { AllowAutoRedirect = false, UseCookies = false, UseProxy = useProxy, AutomaticDecompression = DecompressionMethods.All };

    private async Task<Answer> Run(string url, string? form)
    {
        try
        {
            return await Follow(new Uri(url, UriKind.Absolute), form);
        }
        catch (Exception exception)
        {
            return new Answer(url, 0, [], exception.Message);
        }
    }

    private async Task<Answer> Follow(Uri address, string? form)
    {
        var isTrusted = true;
        for (var redirects = 0; redirects <= MaxRedirects; redirects++)
        {
            using var response = await Send(address, form, isTrusted ? _headers : []);
            var status = (int)response.StatusCode;
            if (status is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location)
            {
                var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}";
                return new Answer(address.AbsoluteUri, status, await ReadBody(response.Content), error);
            }

            var next = new Uri(address, location);
            isTrusted &= WebRequest.IsSameOrigin(address, next);
            form = isTrusted && status is (307 or 308) ? form : null;
            address = next;
        }

        throw new HttpRequestException("Too many redirects");
    }

    private async Task<HttpResponseMessage> Send(Uri address, string? form, KeyValuePair<string, string>[] headers)
    {
        if (!WebRequest.MayReach(address))
        {
            throw new HttpRequestException("Only https is allowed, or http to this machine");
        }

        var request = new HttpRequestMessage(form == null ? HttpMethod.Get : HttpMethod.Post, address);
        if (form != null)
        {
            request.Content = new StringContent(form, new MediaTypeHeaderValue("application/x-www-form-urlencoded"));
        }

        foreach (var (name, value) in headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n') || !request.Headers.TryAddWithoutValidation(name, value))
            {
                throw new HttpRequestException($"The header {name} cannot be sent");
            }
        }

        using var invoker = new HttpMessageInvoker(_handler ?? (address.IsLoopback ? Loopback : Remote).Value, disposeHandler: false);
        return await invoker.SendAsync(request, _cancellation.Token);
    }

    private async Task<byte[]> ReadBody(HttpContent content)
    {
        Interlocked.Exchange(ref _expected, content.Headers.ContentLength ?? 0);
        if (content.Headers.ContentLength > _mostBytes)
        {
            throw TooLong();
        }

        await using var stream = await content.ReadAsStreamAsync(_cancellation.Token);

        // The body is taken in pieces of one size, each small enough for the youngest generation, and put together once it is whole. A
        // buffer that doubles leaves behind as much again as it holds, in large objects that only a full collection frees, and a bundle
        // sent without end leaves that at each of its quick retries: the game went past 700 MB before the first was freed.
        var pieces = new List<byte[]>();
        var (length, filled) = (0L, PieceBytes);
        while (true)
        {
            if (filled == PieceBytes)
            {
                pieces.Add(new byte[PieceBytes]);
                filled = 0;
            }

            // A host that sends without end is read no further than the bound and one byte.
            var room = (int)Math.Min(PieceBytes - filled, _mostBytes - length + 1);
            var count = await stream.ReadAsync(pieces[^1].AsMemory(filled, room), _cancellation.Token);
            if (count == 0)
            {
                break;
            }

            (length, filled) = (length + count, filled + count);
            if (length > _mostBytes)
            {
                throw TooLong();
            }

            Interlocked.Add(ref _received, count);
        }

        var body = new byte[length];
        for (var (index, at) = (0, 0L); at < length; (index, at) = (index + 1, at + PieceBytes))
        {
            pieces[index].AsSpan(0, (int)Math.Min(PieceBytes, length - at)).CopyTo(body.AsSpan((int)at));
        }

        return body;
    }

    private HttpRequestException TooLong() => new($"The answer is longer than the {_mostBytes:N0} bytes that it may take");

    public sealed record Answer(string Url, int Status, byte[] Body, string? Error);
}
