using System.Net;
using Korvan.Driver;
using Korvan.Platform;
using Korvan.WebpaneMarginsFromRectTransform;

namespace Korvan.Tests;

using WebRequest = Engine.WebRequest;

public sealed class PageViewTests : GameFixture
{
    private const string Page = """
        <title>hidden</title><script>hidden()</script>
        <h1>遊びかた</h1>
        <p><a href="#end">おわりへ</a></p>
        <p>くわしくは   <a href="/more">こちら</a> をご覧ください。<b>1 &lt;b&gt; 2</b>、<em>期間限定</em>です。</p>
        <h2>バトル</h2>
        <ul><li>出撃する<ol><li>えらぶ</li><li>はなす</li></ol></li><li><a href="file:///etc/passwd">わな</a></li></ul>
        <table><tr><th>名前</th><th>割合</th></tr><tr><td>セルディ</td><td align="right">3.0%</td></tr></table>
        <img src="https://elsewhere.test/a.png" width="2000">
        <p id="end">おわり</p>
        """;

    private readonly Web _web = new();
    private readonly List<string> _messages = [];
    private readonly PageView _view;

    public PageViewTests()
    {
        Settings.Set("ApiBaseUrl", "https://api.test");
        WebRequest.Handler = _web;
        Show(Ui.Node("Window", Ui.Part<PageView>().Bind(out _view)).Size(860, 600));
        _view.Init(_messages.Add);
        _view.SetHeader();
        _view.SetVisibility(true);
    }

    [Fact]
    public void DrawsThePageAndPassesOnItsWebLinks()
    {
        Load("https://api.test/v1/help");
        Assert.Contains("くわしくは こちら をご覧ください。1 ＜b＞ 2、期間限定です。", Texts);
        Assert.DoesNotContain(Texts, text => text.Contains("hidden"));

        var paragraph = Node.FindComponents<Text>().First(text => text.Value.Contains("こちら"));
        TapLetter(paragraph, 'く');
        TapLetter(paragraph, 'ち');
        TapText("わな");
        Assert.Equal(["""{"action":"open","data":"https://api.test/more"}"""], _messages);

        Assert.DoesNotContain("おわり", Texts);
        TapText("おわりへ");
        Assert.Contains("おわり", Texts);
    }

    [Fact]
    public void NoTextOfAPageIsSmallerThanTheSmallestSizeNotEvenABullet()
    {
        Load("https://api.test/v1/help");
        var texts = Node.FindComponents<Text>().Where(text => text.Value != "" && text.Node.ActiveInHierarchy).ToList();
        Assert.Contains(texts, text => text.Value == "◆");
        Assert.All(texts, text => Assert.True(Visibility.LetterSize(text) >= 15, $"{text.Value}: {Visibility.LetterSize(text)} px"));
    }

    [Fact]
    public void OnlyTheApiLearnsWhoThePlayerIs()
    {
        Load("https://api.test/v1/help");
        Load("https://api.test.evil.test/banner");

        Assert.Equal(["api.test"], _web.Identified);
    }

    [Fact]
    public void APageThatFailsSaysSoAndCanBeTriedAgain()
    {
        _web.Status = HttpStatusCode.NotFound;
        Load("https://api.test/v1/help");
        Assert.Contains("ページを表示できませんでした", Texts);

        _web.Status = HttpStatusCode.OK;
        TapText("再読み込み");
        RunUntil(() => Texts.Contains("遊びかた"));
    }

    [Fact]
    public void MarginsMakeTheViewCoverAFrame()
    {
        var frame = Show(Ui.Node("Target").Stretch(100, 50, 30, 20));
        var margins = WebViewUtils.ToMargins(frame);
        _view.SetMargins(margins);

        Assert.Equal(new WebViewUtils.Margins(100, 50, 30, 20), margins);
        Assert.Equal(margins, WebViewUtils.ToMargins(_view.Node.Child("Frame")!));
    }

    private void Load(string url)
    {
        _view.LoadUrl(url);
        Step(5);
    }

    private void TapLetter(Text text, char letter)
    {
        var point = Camera.WorldToScreen(text.Node.ToWorld(text.CaretAt(text.Value.IndexOf(letter)).Center + new Vector2(6, 0)));
        Play($"tap {(int)point.X},{Screen.Height - (int)point.Y}");
    }

    private sealed class Web : HttpMessageHandler
    {
        public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

        public List<string> Identified { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            if (request.Headers.Contains("User-hash"))
            {
                Identified.Add(request.RequestUri!.Host);
            }

            var content = request.RequestUri!.AbsolutePath.EndsWith(".png")
                ? new ByteArrayContent(Texture.Generate(40, 20, (x, y) => new Color(x / 40f, y / 20f, 1)).ToPng())
                : new StringContent(Page);
            return Task.FromResult(new HttpResponseMessage(Status) { Content = content });
        }
    }
}
