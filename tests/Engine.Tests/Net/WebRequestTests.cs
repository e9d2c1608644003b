using System.Net;
using System.Net.Sockets;
using System.Text;
using CsCheck;

namespace Korvan.Engine.Tests;

public sealed class WebRequestTests : EngineFixture
{
    private const long Bound = 1 << 20;

    [Fact]
    public async Task SendsHeadersAndFieldsInOrderAndShowsTheAnswerOnlyAtTheNextFrame()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var request = WebRequest.Post($"http://{listener.LocalEndpoint}/x", new WebForm().Add("z", "星 &").Add("a", "end"), Bound)
            .SetHeader("Second", "").SetHeader("First", "1").Send();

        using var socket = await listener.AcceptSocketAsync();
        var (sent, buffer) = ("", new byte[4096]);
        while (!sent.EndsWith("end") && socket.Receive(buffer) is > 0 and var count)
        {
            sent += Encoding.ASCII.GetString(buffer, 0, count);
        }

        Assert.Equal(1, WebRequest.InFlight);
        socket.Send("HTTP/1.1 503 Busy\r\nConnection: close\r\nContent-Length: 5\r\n\r\nlater"u8);
        Assert.True(WebRequest.WaitForAll(TimeSpan.FromSeconds(30)));
        Assert.False(request.IsDone);
        Step();

        Assert.Contains("Second: \r\nFirst: 1\r\n", sent);
        Assert.EndsWith("z=%E6%98%9F%20%26&a=end", sent);
        Assert.Equal((true, 503, "later", "HTTP 503 Busy"), (request.IsDone, request.StatusCode, request.Text, request.Error));
    }

    [Fact]
    public void HeadersStopAtTheFirstRedirectToAnotherOrigin()
    {
        var web = new Redirects("https://api.test/1", "https://api.test/2", "https://api.test:444/3", "https://api.test/4");
        var request = Finish(WebRequest.Get("https://api.test/1", Bound).SetHeader("Secret", "s"), web);

        Assert.Equal([true, true, false, false], web.SawSecret);
        Assert.Equal(("https://api.test/4", null), (request.Url, request.Error));
    }

    [Theory]
    [InlineData(0, "http://api.test/")]
    [InlineData(0, "file:///etc/passwd")]
    [InlineData(0, "not an address")]
    [InlineData(1, "https://api.test/", "http://api.test/")]
    [InlineData(6, "https://api.test/", "https://api.test/")]
    public void UnsafeAddressesAndEndlessRedirectsFail(int reached, params string[] chain)
    {
        var web = new Redirects(chain);

        Assert.NotNull(Finish(WebRequest.Get(chain[0], Bound), web).Error);
        Assert.Equal(reached, web.SawSecret.Count);
    }

    [Fact]
    public void AnAbortedRequestNoLongerHoldsTheClock()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var request = WebRequest.Get($"http://{listener.LocalEndpoint}/", Bound).Send();
        request.Abort();

        Assert.Equal((true, 0), (request.IsDone, WebRequest.InFlight));
        Assert.NotNull(request.Error);
    }

    // An answer exactly as long as the bound is taken whole, one a byte longer fails with no body. Sent without a length, it is taken
    // in no further than the bound and one byte; sent with a length over the bound, it is refused before a byte of it is read.
    [Fact]
    public void AnAnswerIsTakenToItsBoundAndRefusedOneBytePast()
    {
        Gen.Select(Gen.OneOf(Gen.Long[0, 3], Gen.Long[0, 200_000]), Gen.Int[-1, 1], Gen.Bool, Gen.Bool).Sample((bound, past, isStated, isLying) =>
        {
            var length = Math.Max(0, bound + past);
            var stated = isStated ? (isLying ? bound + 1 : length) : (long?)null;
            var host = new Sending(length, stated);
            var request = Finish(WebRequest.Get("https://host.test/", bound), host);

            var isRefused = length > bound || stated > bound;
            Assert.Equal(isRefused, request.Error is not null);
            Assert.Equal(isRefused ? 0 : length, request.Bytes.LongLength);
            Assert.Equal(isRefused ? 0 : length, request.DownloadedBytes);
            var read = stated > bound ? 0 : Math.Min(length, bound + 1);
            Assert.Equal(read, host.BytesRead);
        }, iter: 300, threads: 1, print: sample => $"bound {sample.Item1}, {sample.Item2:+0;-0;0} byte(s), stated {sample.Item3}, lying {sample.Item4}");
    }

    // A host that sends without end is cut off at the bound, whatever the size of the pieces in which its bytes arrive.
    [Fact]
    public void AnEndlessAnswerIsCutOffAtTheBoundAndOneByte()
    {
        const long bound = 48L << 20;
        var host = new Sending(long.MaxValue, stated: null);

        var request = Finish(WebRequest.Get("https://host.test/", bound), host);

        Assert.Equal((bound + 1, 0), (host.BytesRead, request.Bytes.Length));
        Assert.NotNull(request.Error);
    }

    // The body is put together from the pieces in which it was taken in, byte for byte, at the edges of a piece and between them.
    [Fact]
    public void AnAnswerIsTakenWholeAcrossThePiecesThatHoldIt()
    {
        Gen.Select(Gen.Int[0, 3], Gen.Int[-2, 2]).Sample((pieces, past) =>
        {
            var sent = Enumerable.Range(0, Math.Max(0, pieces * 65536 + past)).Select(index => (byte)(index % 251)).ToArray();
            var request = Finish(WebRequest.Get("https://host.test/", sent.Length), new Serving(sent));

            Assert.Null(request.Error);
            Assert.Equal(sent, request.Bytes);
        }, iter: 40, threads: 1);
    }

    // What an endless host is let send is about all that its answer costs: the bytes that come in are never held twice over, nor left
    // behind in copies of a growing buffer that only a full collection would free (which quick retries outran, past 700 MB).
    [Fact]
    public void AnEndlessAnswerCostsLittleMoreThanItsBound()
    {
        const long bound = 32L << 20;
        var host = new Sending(long.MaxValue, stated: null);

        var before = GC.GetTotalAllocatedBytes(precise: true);
        var request = Finish(WebRequest.Get("https://host.test/", bound), host);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.NotNull(request.Error);
        Assert.InRange(allocated, bound, bound + bound / 4);
    }

    private static WebRequest Finish(WebRequest request, HttpMessageHandler web)
    {
        WebRequest.Handler = web;
        request.Send();
        WebRequest.WaitForAll(TimeSpan.FromSeconds(30));
        Step();
        return request;
    }

    private sealed class Redirects(params string[] chain) : HttpMessageHandler
    {
        public List<bool> SawSecret { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            SawSecret.Add(request.Headers.Contains("Secret"));
            var next = chain.ElementAtOrDefault(Array.IndexOf(chain, $"{request.RequestUri}") + 1);
            return Task.FromResult(next == null
                ? new HttpResponseMessage(HttpStatusCode.OK)
                : new HttpResponseMessage(HttpStatusCode.Found) { Headers = { Location = new Uri(next) } });
        }
    }

    /// <summary>A host that answers with the bytes given, in pieces of a few kilobytes that fall across those of the reader.</summary>
    private sealed class Serving(byte[] bytes) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(new MemoryStream(bytes), 3000) });
    }

    /// <summary>A host whose answer is zeros of a length, saying it or another, or saying none.</summary>
    private sealed class Sending(long length, long? stated) : HttpMessageHandler
    {
        private readonly Zeros _body = new(length);

        public long BytesRead => _body.Position;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            var content = new StreamContent(_body);
            content.Headers.ContentLength = stated;
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });
        }
    }
}
