/*
 * Checks the windows that show web pages, and the options window: what identity a page receives,
 * which page messages open an address, and what is saved on closing. ViewOf reaches the PageView
 * inside a window, where address, scripts and headers can be read. HeaderSpy stands in for the
 * network where the request itself matters. Settings are changed in the window first and looked up
 * in Prefs after it has closed.
 */
using Korvan.Modal;
using Korvan.Platform;

namespace Korvan.Tests;

using Page = ModalWebView.Page;

public class PageWindowTests() : GameFixture(server: true)
{
    private static LocalUserDataController Local => GlobalData.Get().localUserData;

    /// <summary>
    /// The id is escaped by where it goes: percent-encoded in the address, as a JSON string in the
    /// script. An id of digits alone goes into the script as a bare number.
    /// </summary>
    [Theory]
    [InlineData("123456", "123456", "123456")]
    [InlineData("1);alert(\"x\")//&", "1%29%3Balert%28%22x%22%29%2F%2F%26", "\"1);alert(\\u0022x\\u0022)//\\u0026\"")]
    public void Help_carries_the_present_user_id_safely(string userId, string inAddress, string inScript)
    {
        // A help window is opened and destroyed under the earlier id, so an address or script kept
        // from it would show up in the second one.
        ModalWebView.Open(Page.Help).Node.DestroyImmediate();
        Local.user_id = userId;

        var view = ViewOf(ModalWebView.Open(Page.Help));

        Assert.EndsWith($"/v1/webview/help?user_id={inAddress}", view.Url);
        Assert.Contains($"set_user_id({inScript});", Assert.Single(view.Scripts));
        Assert.Contains(("User-id", userId), view.CustomHeaders);
        // The header belongs to the help page; the credit page must not carry it.
        Assert.Empty(ViewOf(ModalWebView.Open(Page.Credit)).CustomHeaders);
    }

    [Theory]
    [InlineData("webview/credit", true)]
    [InlineData("https://elsewhere.example/sale", false)]
    public void A_banner_identifies_the_player_only_to_the_games_own_server(string link, bool isIdentified)
    {
        var host = new HeaderSpy();
        // Has to be set before the banner opens, as opening it sends the request.
        WebRequest.Handler = host;

        ModalWebView.OpenBannerWebView(link);
        Run(1);

        Assert.Equal(isIdentified, host.SawIdentity);
    }

    [Fact]
    public void Only_a_web_address_in_a_whole_message_is_opened()
    {
        List<string> opened = [];
        Device.UrlOpened += opened.Add;
        // After the valid message come a file address, a message without an action, an array and a
        // text that is not JSON. None may open anything or throw, since an exception would end the
        // loop.
        string[] messages =
        [
            """{"action":"open","data":"https://example.com/a"}""", """{"action":"open","data":"file:///etc/passwd"}""",
            """{"data":"https://example.com/b"}""", "[1]", "nonsense",
        ];

        Array.ForEach(messages, ModalWebView.OnPageMessage);

        Assert.Equal(["https://example.com/a"], opened);
    }

    [Fact]
    public void Not_again_today_is_saved_on_closing_even_when_the_page_failed()
    {
        Play("fault drop webview/notice 9");
        // 1L << 40 is 1099511627776, beyond the range of an int, so an id narrowed on the way
        // would change the address.
        ModalWebView.OpenNotice(Page.NoticeOne, "", 1L << 40)!.ShowTodayView();
        Assert.EndsWith("?Id=1099511627776", ViewOf(ModalWebView.Instance!).Url);

        Play("wait Failed\ntap TodayView\ntap ButtonClose");

        Assert.Null(ModalWebView.Instance);
        Assert.Equal(1, Prefs.GetInt(LocalUserDataSaveKey.TODAY_NEWS_VIEW));
    }

    [Fact]
    public void Options_apply_at_once_and_are_saved_on_closing()
    {
        ModalOption.Open();
        Play("tap Bgm/MaxVolumeButton\ntap Voice/MinVolumeButton\ntap StaminaPush");
        // Read after the tap, so the test need not know whether reminders were on before. The
        // effects volume is untouched and stays at 0.5.
        var reminder = Local.push_switch;
        Assert.Equal((1, 0.5f, 0), (Local.sound_bgm_val, Local.sound_se_val, Local.sound_voice_val));

        Tap("ButtonClose");

        // The fallback of -1 makes a switch that was never saved differ from an on or off value.
        Assert.Equal((1, reminder), (Prefs.GetFloat(LocalUserDataSaveKey.BGM_VOL), Prefs.GetInt(LocalUserDataSaveKey.PUSH_SWITCH, -1)));
    }

    private static PageView ViewOf(ModalWebView window) => window.Node.GetInChildren<PageView>()!;

    private sealed class HeaderSpy : HttpMessageHandler
    {
        /// <summary>
        /// Stays null until a request arrives. The case that expects false therefore also fails if
        /// the banner sent nothing.
        /// </summary>
        public bool? SawIdentity { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            SawIdentity = request.Headers.Contains("User-hash");
            return Task.FromResult(new HttpResponseMessage { Content = new StringContent("<p>page</p>") });
        }
    }
}
