/*
 * Handles the taps on the title's menu cards. Four of the five go through Debounced, which ignores
 * taps while a counter runs down in OnUpdate; the fifth relies on OpenOnce instead.
 */
namespace Korvan.Modal;

using Key = GameStrings.Key;

/// <summary>The title's menu: help, contact, take-over, downloading the pictures again and starting afresh.</summary>
public sealed partial class ModalSimpleMenu : ModalBase
{
    /// <summary>
    /// Counted in calls of OnUpdate, not in seconds: at the title's target of 30 frames a second,
    /// 10 is about a third of a second.
    /// </summary>
    private const int TapInterval = 10;

    private int _tapIntervalCounter;

    public static ModalSimpleMenu Open(Node? other = null) => Open<ModalSimpleMenu>(other: other);

    public static ModalSimpleMenu? OpenOnce(Node? other = null) => OpenOnce<ModalSimpleMenu>(other: other);

    public void TouchHelp() => Debounced(() =>
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        ModalWebView.OpenCallback(ModalWebView.Page.Help);
    });

    public void TouchContact() => Debounced(() => Device.OpenUrl(Const.Global.GetContactUrl(GlobalData.Get().localUserData.user_id)));

    /// <summary>
    /// When no window opens, the null-conditional assignment is skipped and nothing follows the
    /// tap.
    /// </summary>
    public void TouchModelChenge() =>
        Debounced(() => ModalWebViewYesNo.Open(UrlDefine.Kind.TakeOver)?.yes_action = () => ModalModelChengeSelect.Open());

    public void TouchButtonRedownload() => Debounced(() => ModalSelectYesNo.Open(
        GameStrings.GetString(Key.ReloadAllImagesTitle), GameStrings.GetString(Key.ReloadAllImagesMessage), Redownload,
        alignment: Anchor.UpperCenter));

    public void TouchButtonNewUser() => ModalConfirmNewUser.OpenOnce()?.Init();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        _tapIntervalCounter = Math.Max(_tapIntervalCounter - 1, 0);
    }

    /// <summary>
    /// The title is loaded only from the callback of the deletion, so it does not start while the
    /// old files are still being removed.
    /// </summary>
    private static void Redownload()
    {
        GlobalData.Get().DeleteDownloadResources(then: () => SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Title));
    }

    private void Debounced(Action action)
    {
        if (_tapIntervalCounter == 0)
        {
            _tapIntervalCounter = TapInterval;
            action();
        }
    }
}
