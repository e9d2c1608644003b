using Korvan.Platform;

namespace Korvan.Tests;

/// <summary>
/// A scenario host that sends its list or a chapter without end is cut off one byte past the bound of its kind, stated here: the list
/// as a manifest, a chapter as a bundle. Nothing of it is used.
/// </summary>
public sealed class ScenarioHostBoundTests : GameFixture
{
    private readonly Endless _host = new();

    public ScenarioHostBoundTests() => WebRequest.Handler = _host;

    [Theory]
    [InlineData(false, 4L << 20)]
    [InlineData(true, 64L << 20)]
    public void AnEndlessListOrChapterIsCutOffAtItsBound(bool isChapter, long bound)
    {
        var starter = Node.Create("Scenario").Add<ScenarioStarter>();
        starter.ServerUrl = "https://scenario.test/1";
        var (hasFailed, library) = (false, new ScenarioLibrary());
        var address = $"https://scenario.test/1/{Device.PlatformName}/main_1_1.chapter.asset";
        var routine = starter.StartRoutine(isChapter ? starter.LoadChapterAsync(address, library) : starter.LoadEngineAsync(() => hasFailed = true));

        RunUntil(() => routine.IsDone);

        Assert.Equal(bound + 1, _host.BytesSent);
        Assert.Equal((!isChapter, false), (hasFailed, library.Has(address)));
    }

    private sealed class Endless : HttpMessageHandler
    {
        private Zeros? _body;

        public long BytesSent => _body?.Position ?? 0;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            var answer = Zeros.Endless(out var body);
            _body = body;
            return Task.FromResult(answer);
        }
    }
}
