/*
 * Opens the detail window, fills it from a parameter object and reports its close. Open creates
 * the window without a sound and calls Show, which keeps the close action and the draw flag for
 * later. PlayCloseSe reads that flag, and PlayCloseAnimation collapses the window, destroys it and
 * then runs the action.
 */
using Korvan.Chara.UI;

namespace Korvan;

/// <summary>Shows one unit in full. Its opener learns of the close through the parameter's action, not the window's.</summary>
public sealed class ModalCharaDetail : UnitSheetWindow
{
    private Node _circle = null!;
    private Node _backParticle = null!;
    private Action? _closeAction;
    private bool _gachaFirstShow;

    public static ModalCharaDetail Open(ModalCharaDetailParamBase iParam)
    {
        var window = Open<ModalCharaDetail>(playSe: false);
        window.Show(iParam);
        return window;
    }

    public override void PlayCloseAnimation()
    {
        IsDuringCloseAnimation = true;
        // A tween still running on the window would compete with the collapse.
        Window.KillTweens();
        // The duration is 0, so the window vanishes without a visible shrink, yet the teardown
        // still hangs on the tween's completion.
        Window.TweenScaleY(0, 0).OnComplete(() =>
        {
            IsDuringCloseAnimation = false;
            Node.Destroy();
            // Comes last, so the opener's action runs after the flag is lowered and the node's
            // destruction requested.
            _closeAction?.Invoke();
        });
    }

    protected override void PlayCloseSe()
    {
        if (!_gachaFirstShow)
        {
            base.PlayCloseSe();
        }
    }

    private void Show(ModalCharaDetailParamBase param)
    {
        ShowUnit(param);
        (_closeAction, _gachaFirstShow) = (param.CloseAction, param.GachaGet);
        _circle.SetActive(param.UseParticle);
        _backParticle.SetActive(param.UseParticle);
        if (param.GachaGet)
        {
            // The callback needs the path that PlayGachaVoice returns, so the voice is started
            // first.
            var voicePath = SoundManager.Instance.SoundVoice.PlayGachaVoice(param.UnitData.UnitId);
            param.GachaVoiceCallback?.Invoke(voicePath);
            SoundManager.PlaySe(SoundManager.SE.GachaPop);
        }
    }

    [Template("Prefabs/Modal/ModalCharaDetail")]
    private Node Layout() =>
        Kit.Window(WindowSize.Full,
            Kit.TitleBar("キャラ詳細"),
            Sheet(Kit.Rays(720).At(0, 64).Bind(out _circle), CharaKit.Sparkles(360, 480).Bind(out _backParticle)),
            Kit.CloseCorner());
}
