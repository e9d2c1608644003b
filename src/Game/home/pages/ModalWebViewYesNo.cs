using Korvan.Platform;

namespace Korvan;

/// <summary>A page of terms with buttons to accept or decline them. Either action runs once the window has closed.</summary>
public sealed partial class ModalWebViewYesNo : ModalBase
{
    private const string TemplateName = "ModalAgreement";

    private PageView _webView = null!;
    private Text TextTitle = null!;
    private BackKey.Target _declinedByBackKey = null!;
    private Action? _noAction;

    public Action? yes_action { get; set; }

    /// <summary>Runs after a decline. The back key declines only where there is none, and declining merely closes the window.</summary>
    public Action? no_action
    {
        get => _noAction;
        set
        {
            _noAction = value;
            _declinedByBackKey.Instead = value is null ? null : static () => { };
        }
    }

    public static ModalWebViewYesNo? Open(UrlDefine.Kind kind, bool isDuration = false, Node? other = null) =>
        OpenOnce<ModalWebViewYesNo>(TemplateName, other)?.Load(kind);

    public void YesButton() => Answer(yes_action, SoundManager.SE.YesOk);

    public void NoButton() => Answer(_noAction, SoundManager.SE.NoCancel);

    public override void Close()
    {
        if (!APIConnector.Instance.IsConnecting)
        {
            _webView.SetVisibility(false);
            base.Close();
        }
    }

    private void Answer(Action? action, SoundManager.SE sound)
    {
        if (!IsDuringCloseAnimation)
        {
            (CloseAction, CloseSe) = (action, sound);
            Close();
        }
    }

    private ModalWebViewYesNo Load(UrlDefine.Kind kind)
    {
        TextTitle.Value = kind switch
        {
            UrlDefine.Kind.TakeOver => "データ引き継ぎ",
            UrlDefine.Kind.TermsOfService => "利用規約",
            _ => "",
        };
        TextTitle.Node.Parent!.SetActive(TextTitle.Value != "");
        _webView.Init();
        _webView.SetHeader();
        _webView.LoadUrl(UrlDefine.UrlDic[kind].GetUrl());
        _webView.RevealIn(this);
        return this;
    }
}
