/*
 * Opens web pages in a window and passes them the player's id. The static openers differ in how
 * they form the address, whether they ask for a header, and whether they may return null; they all
 * end in Load, which prepares the view, starts the page and records the window as Instance. Close
 * undoes this in turn, but does nothing while a request is running.
 */
using System.Text.Json;
using Korvan.Platform;

namespace Korvan.Modal;

using Kind = UrlDefine.Kind;

/// <summary>The window that shows a web page: help, a notice, the gacha rates or a legal text.</summary>
public sealed partial class ModalWebView : ModalBase
{
    /// <summary>
    /// Gives the address kind and the title for each page. A page missing here would load with an
    /// empty base address and no title.
    /// </summary>
    private static readonly Dictionary<Page, (Kind Kind, string Title)> _urlDic = new()
    {
        [Page.Help] = (Kind.Help, "ヘルプ"),
        [Page.Credit] = (Kind.Credit, "クレジット"),
        [Page.NoticeOne] = (Kind.NoticeOne, "お知らせ"),
        [Page.GachaProbability] = (Kind.GachaProbability, "ガチャ詳細"),
        [Page.Tutorial] = (Kind.Tutorial, "遊び方"),
        [Page.Trade] = (Kind.Trade, "特定商取引法"),
        [Page.Payment] = (Kind.Payment, "資金決済法"),
        [Page.TermsOfService] = (Kind.TermsOfService, "利用規約"),
        [Page.PrivacyPolicy] = (Kind.PrivacyPolicy, "プライバシーポリシー"),
        [Page.Subscription] = (Kind.SubscriptionHelp, "定期購入について"),
    };

    private PageView _webView = null!;
    private Toggle _todayView = null!;
    private Text _title = null!;

    static ModalWebView() => Statics.OnReset(() => Instance = null);

    /// <summary>The pages that the game knows by name.</summary>
    public enum Page
    {
        Help,
        Credit,
        NoticeOne,
        GachaProbability,
        Tutorial,
        Trade,
        Payment,
        TermsOfService,
        PrivacyPolicy,
        Subscription,
    }

    /// <summary>The page window that is open, if any.</summary>
    public static ModalWebView? Instance { get => field.OrNull(); private set; }

    private static LocalUserDataController Local => GlobalData.Get().localUserData;

    public static ModalWebView Open(Page iPage, string iSuffix = "", Node? other = null) =>
        Open<ModalWebView>(other: other).Load(iPage, UrlOf(iPage) + iSuffix, identifies: iPage == Page.Help);

    /// <summary>
    /// The action is attached after Load has started the page, and replaces whatever CloseAction
    /// held.
    /// </summary>
    public static ModalWebView OpenCallback(Page iPage, string iSuffix = "", Node? other = null, Action? iAction = null)
    {
        var window = Open(iPage, iSuffix, other);
        window.CloseAction = iAction;
        return window;
    }

    /// <summary>
    /// Returns null when OpenOnce gives no window. The id goes in as a query after the suffix: for
    /// notice 12 the address ends in ?Id=12.
    /// </summary>
    public static ModalWebView? OpenNotice(Page iPage, string iSuffix, long iNoticeId, Node? other = null) =>
        OpenOnce<ModalWebView>(other: other)?.Load(iPage, $"{UrlOf(iPage)}{iSuffix}?Id={iNoticeId}", identifies: true);

    /// <param name="iUrlSuffix">A whole address, or a path below the API's prefix.</param>
    public static ModalWebView? OpenBannerWebView(string iUrlSuffix, Node? other = null) =>
        OpenOnce<ModalWebView>(other: other)
            ?.Load(Page.NoticeOne, iUrlSuffix.Contains("http") ? iUrlSuffix : UrlDefine.GetPrefix() + iUrlSuffix, identifies: true);

    public static ModalWebView OpenGachaShopItemView(Page iPage, string iSuffix, Node? other = null) =>
        Open<ModalWebView>(other: other).Load(iPage, UrlOf(iPage) + iSuffix, identifies: true);

    /// <summary>Offers the choice not to see the page again today.</summary>
    public void ShowTodayView()
    {
        // Load hides the check box, so this must be called after the window has been opened.
        _todayView.Node.SetActive(true);
        _todayView.IsOn = Local.today_news_view == 1;
    }

    public void TodayView() => Local.today_news_view = _todayView.IsOn ? 1 : 0;

    public override void Close()
    {
        // The base refuses to close during a request, which would leave the window standing without its page.
        if (APIConnector.Instance.IsConnecting)
        {
            return;
        }

        // The page view is hidden before the window starts to close, and the settings are saved
        // here because TodayView only sets the value.
        _webView.SetVisibility(false);
        Local.UserDataSave();
        Instance = null;
        base.Close();
    }

    internal static void OnPageMessage(string message)
    {
        try
        {
            using var document = JsonDocument.Parse(message);
            // Only an object with both action and data is acted on; other JSON is ignored. The
            // value of action is not read.
            if (document.RootElement is { ValueKind: JsonValueKind.Object } root
                && root.TryGetProperty("action", out _)
                && root.TryGetProperty("data", out var data))
            {
                Device.OpenUrl(data.ToString().Replace("\"", ""));
            }
        }
        catch (JsonException)
        {
            Debug.Log("A page sent a message that is not JSON.");
        }
    }

    /// <summary>
    /// Help alone carries the user id in its query, escaped so that special characters cannot break
    /// the address.
    /// </summary>
    private static string UrlOf(Page page)
    {
        var url = _urlDic.TryGetValue(page, out var entry) ? UrlDefine.UrlDic[entry.Kind].GetUrl() : "";
        return page == Page.Help ? $"{url}?user_id={Uri.EscapeDataString(Local.user_id)}" : url;
    }

    /// <summary>
    /// An id of digits only goes into the script as a number, such as 1024. Anything else becomes a
    /// quoted string with its special characters escaped, so a quote inside the id cannot end the
    /// literal early.
    /// </summary>
    private static string ScriptLiteral(string userId) =>
        userId != "" && userId.All(char.IsAsciiDigit) ? userId : $"\"{JsonEncodedText.Encode(userId)}\"";

    private ModalWebView Load(Page page, string url, bool identifies)
    {
        _title.Value = _urlDic.GetValueOrDefault(page).Title;
        _todayView.Node.SetActive(false);
        _webView.Init(OnPageMessage);
        if (identifies)
        {
            // Set before LoadUrl, so that it is in place when the request for the page goes out.
            _webView.SetHeader();
        }

        _webView.LoadUrl(url);
        // The script waits for the page's load event, because set_user_id is called on the page
        // and must exist by then.
        _webView.EvaluateScript($"window.addEventListener('load', function() {{ set_user_id({ScriptLiteral(Local.user_id)}); }}, false);");
        _webView.RevealIn(this);
        return Instance = this;
    }
}
