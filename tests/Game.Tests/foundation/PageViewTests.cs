/*
 * Drives a `PageView` against a web handler that answers from memory, and checks what it draws,
 * which links it passes on, whom it identifies the player to, and how it treats failures, long
 * bodies and margins. The constructor sets the API address and the handler before a page is
 * loaded. Tests then call `Load`, which also runs a few frames, and read the drawn texts, the
 * messages passed on in `_messages`, and what `Web` counted.
 */
using System.Net;
using System.Text;
using Korvan.Driver;
using Korvan.Platform;
using Korvan.WebpaneMarginsFromRectTransform;

namespace Korvan.Tests;

using WebRequest = Engine.WebRequest;

public sealed class PageViewTests : GameFixture
{
    /// <summary>
    /// Each part serves a check: the title and script must stay undrawn, the run of spaces must
    /// shrink to one, the file link must not be passed on, and the last paragraph must start out of
    /// view.
    /// </summary>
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
        // The first letter lies outside the link and must send nothing, the second lies inside it.
        // With the file link refused as well, one message remains, its relative address resolved
        // against the page's.
        TapLetter(paragraph, 'く');
        TapLetter(paragraph, 'ち');
        TapText("わな");
        Assert.Equal(["""{"action":"open","data":"https://api.test/more"}"""], _messages);

        // The comparison is with whole texts, so the link "おわりへ" does not count as "おわり". The last
        // paragraph appears only once the link to #end has been followed.
        Assert.DoesNotContain("おわり", Texts);
        TapText("おわりへ");
        Assert.Contains("おわり", Texts);
    }

    [Fact]
    public void NoTextOfAPageIsSmallerThanTheSmallestSizeNotEvenABullet()
    {
        Load("https://api.test/v1/help");
        var texts = Node.FindComponents<Text>().Where(text => text.Value != "" && text.Node.ActiveInHierarchy).ToList();
        // Makes sure a bullet is among the measured texts, or the size check below could pass
        // without covering one.
        Assert.Contains(texts, text => text.Value == "◆");
        Assert.All(texts, text => Assert.True(Visibility.LetterSize(text) >= 15, $"{text.Value}: {Visibility.LetterSize(text)} px"));
    }

    [Fact]
    public void OnlyTheApiLearnsWhoThePlayerIs()
    {
        Load("https://api.test/v1/help");
        // This host begins with the API's name, so a check by prefix would identify the player to
        // it too. The page's picture comes from a third host, which must not learn it either.
        Load("https://api.test.evil.test/banner");

        Assert.Equal(["api.test"], _web.Identified);
    }

    [Fact]
    public void APageThatFailsSaysSoAndCanBeTriedAgain()
    {
        _web.Status = HttpStatusCode.NotFound;
        Load("https://api.test/v1/help");
        Assert.Contains("ページを表示できませんでした", Texts);

        // The status changes before the tap, so that the repeated request gets a good answer.
        _web.Status = HttpStatusCode.OK;
        TapText("再読み込み");
        RunUntil(() => Texts.Contains("遊びかた"));
    }

    // The bounds are stated here, so that one moved by a byte fails: a page or a picture exactly as long is shown, a byte longer it is not.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void APageAndItsPicturesAreReadToTheirBoundsAndRefusedOneBytePast(int past, bool isShown)
    {
        (_web.PageLength, _web.PictureLength) = ((2L << 20) + past, (8L << 20) + past);

        Load("https://api.test/v1/help");
        // Waits for either outcome, so the assertions below judge a finished load and not one
        // still under way.
        RunUntil(() => Texts.Contains("遊びかた") || Texts.Contains("ページを表示できませんでした"));

        Assert.Equal(isShown, Texts.Contains("遊びかた"));
        Assert.Equal(!isShown, Texts.Contains("ページを表示できませんでした"));
        // The page returns to its natural length so that it loads in both cases and the picture's
        // bound, 8,388,608 bytes, is tested alone.
        _web.PageLength = null;
        Load("https://api.test/v1/help");
        // A page shown at first has already asked for its picture once, so a second request is
        // awaited; a refused page asked for none. The count rises when a request starts, hence the
        // wait for none in flight.
        RunUntil(() => _web.Pictures > (isShown ? 1 : 0) && WebRequest.InFlight == 0);
        Step(2);
        Assert.Equal(isShown, Node.FindComponents<Image>().Any(image => image.Node.Name == "Image" && image.Node.ActiveInHierarchy
            && image.Node.Parent?.Name == "Picture"));
    }

    [Fact]
    public void MarginsMakeTheViewCoverAFrame()
    {
        // Four different numbers, so that two swapped sides would show. The margins must survive
        // the way from the target to the view's own frame.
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
        // The tap lands a little to the right of the caret before the letter's first occurrence,
        // so that it hits the letter and not its edge. The letter must be in the text.
        var point = Camera.WorldToScreen(text.Node.ToWorld(text.CaretAt(text.Value.IndexOf(letter)).Center + new Vector2(6, 0)));
        // The script counts y from the opposite edge: on a screen 640 high, 600 becomes 40.
        Play($"tap {(int)point.X},{Screen.Height - (int)point.Y}");
    }

    private sealed class Web : HttpMessageHandler
    {
        public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

        public List<string> Identified { get; } = [];

        /// <summary>How long the page is made with spaces after its end, and each picture with zeros; as it is when null.</summary>
        public long? PageLength { get; set; }

        public long? PictureLength { get; set; }

        public int Pictures { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            if (request.Headers.Contains("User-hash"))
            {
                Identified.Add(request.RequestUri!.Host);
            }

            var isPicture = request.RequestUri!.AbsolutePath.EndsWith(".png");
            // Counts requests, whatever status they are answered with.
            Pictures += isPicture ? 1 : 0;
            var bytes = isPicture ? Texture.Generate(40, 20, (x, y) => new Color(x / 40f, y / 20f, 1)).ToPng() : Encoding.UTF8.GetBytes(Page);
            var length = (isPicture ? PictureLength : PageLength) ?? bytes.Length;
            var body = new byte[length];
            body.AsSpan().Fill(isPicture ? (byte)0 : (byte)' ');
            // The copy throws if the body is shorter than the content, so a set length may only
            // lengthen it.
            bytes.CopyTo(body, 0);
            var content = new ByteArrayContent(body);
            return Task.FromResult(new HttpResponseMessage(Status) { Content = content });
        }
    }
}
