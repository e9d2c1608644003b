using System.Net;
using System.Net.Sockets;
using System.Text;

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
}
