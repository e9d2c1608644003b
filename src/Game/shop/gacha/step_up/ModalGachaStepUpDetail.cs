/*
 * Shows the steps of a step-up gacha as pictures on a map, with the featured unit standing on one
 * of them. Open hands the setting to Init, which places the pictures and the unit.
 * FinishOpenAnimation then sets her moving once the window has opened. After a roll, Init puts her
 * on the step before the current one, and the jump to the current step is followed by the greying
 * of the step she left. Otherwise she starts on the current step and simply hops.
 */
using Korvan.Pelvro;
using static Korvan.Api.Response.GachaApiResponse;

namespace Korvan;

/// <summary>The map of a step-up gacha, on whose current step the featured unit hops. After a roll she first jumps there.</summary>
public sealed class ModalGachaStepUpDetail : ModalBase
{
    private const float _startWaitDuration = 0.4f;
    private const float _jumpPower = 110;
    private const float _duration = 0.6f;
    private const float _charaIntervalDuration = 2;
    private const float _charaMoveDuration = 0.15f;
    private const float _charaMoveDistance = 18;

    /// <summary>
    /// Keyed by the step's own number, not by its place in the list, so that the step before the
    /// current one can be looked up directly.
    /// </summary>
    private readonly Dictionary<int, StepUpGachaStepImage> _stepUpGachaStepImageDictionary = [];
    private Image _windowImage = null!;
    private Node _stepImageParent = null!;
    private Node _chara = null!;
    private Image _charaImage = null!;
    private TextureAtlasPivotAttach _charaPivot = null!;
    private GachaApiResponseStepUpGachaSetting _stepUpGachaSetting = null!;
    private bool _isPlayAnimation;

    public int GachaShopItemId { get; private set; }

    private int CurrentStep => _stepUpGachaSetting.CurrentStep;

    /// <summary>
    /// Null when there is no picture for the step before, as when the current step is the first, so
    /// callers use a null-conditional call.
    /// </summary>
    private StepUpGachaStepImage? StepJustDone => _stepUpGachaStepImageDictionary.GetValueOrDefault(CurrentStep - 1);

    /// <summary>Gives null while another one is open.</summary>
    public static ModalGachaStepUpDetail? Open(
        int gachaShopItemId, GachaApiResponseStepUpGachaSetting stepUpGachaSetting, bool isPlayAnimation)
    {
        var window = OpenOnce<ModalGachaStepUpDetail>();
        window?.Init(gachaShopItemId, stepUpGachaSetting, isPlayAnimation);
        return window;
    }

    public override void FinishOpenAnimation()
    {
        base.FinishOpenAnimation();
        var sequence = new Sequence().BoundTo(this).AppendWait(_startWaitDuration);
        if (!_isPlayAnimation)
        {
            sequence.OnComplete(PlayCharaAnimation);
        }
        else if (FindStep(CurrentStep) is { } step)
        {
            // Both completion callbacks hang on the jump's sequence, so the old step turns grey
            // and the hopping begins only after she has landed.
            sequence.Append(_chara.TweenJump(new Vector2(step.UnitPosX, step.UnitPosY), _jumpPower, 1, _duration))
                .OnComplete(() => StepJustDone?.PlayGrayOutAnimation())
                .OnComplete(PlayCharaAnimation);
        }
    }

    private void Init(int gachaShopItemId, GachaApiResponseStepUpGachaSetting setting, bool isPlayAnimation)
    {
        (GachaShopItemId, _stepUpGachaSetting, _isPlayAnimation) = (gachaShopItemId, setting, isPlayAnimation);
        AsyncSpriteLoader.AsyncGetSprite(SpriteManager.Atlas.GachaStepUpBg, setting.BgImageName, setting.BgImageName, _windowImage);
        // Without the template the window keeps its background, but gets no steps and no unit.
        if (ScenodeManager.LoadScenode(ScenodeManager.PrefabPath.GachaStepImage) is not { } template)
        {
            return;
        }

        foreach (var step in setting.Steps)
        {
            var picture = _stepUpGachaStepImageDictionary[step.Step] = template.Instantiate<StepUpGachaStepImage>(_stepImageParent);
            // Steps below the current one start grey. With current step 3, steps 1 and 2 are grey
            // and 3 is not.
            picture.Init(step, isFinish: step.Step < CurrentStep);
        }

        if (isPlayAnimation)
        {
            // Init has just made this step fully grey. Its overlay is set back to transparent so
            // that the fade after the jump can be seen.
            StepJustDone?.PrepareGrayOutAnimation();
        }

        // The pivot is fitted in the callback because it depends on the loaded sprite; OrNull
        // covers a window that has gone by then.
        AsyncSpriteLoadHelper.AsyncGetCharaMotionSprite(
            setting.UnitId, _charaImage, _ => _charaPivot.OrNull()?.AttachPivot(), setting.MotionId);
        if (FindStep(isPlayAnimation ? CurrentStep - 1 : CurrentStep) is { } start)
        {
            // Scales come as percentages, so 80 becomes 0.8.
            _chara.At(start.UnitPosX, start.UnitPosY).Scaled(start.UnitScale / 100f);
        }
    }

    private StepInfo? FindStep(int number) => _stepUpGachaSetting.Steps.FirstOrDefault(step => step.Step == number);

    /// <summary>
    /// Hops at once and then every two seconds. Four passes of 0.15 seconds go up, down, up and
    /// down, so she is back at her starting height long before the next hop reads it; an odd number
    /// would make her climb by 18 each time. The timer is tied to her node and ends with it.
    /// </summary>
    private void PlayCharaAnimation() =>
        Observable.Timer(TimeSpan.Zero, TimeSpan.FromSeconds(_charaIntervalDuration))
            .Subscribe(_ => _chara.TweenMoveY(_chara.AnchoredPosition.Y + _charaMoveDistance, _charaMoveDuration).Repeat(4, yoyo: true))
            .AddTo(_chara);

    [Template("Prefabs/Modal/ModalGachaStepUpDetail")]
    private Node Layout() =>
        Kit.Window(WindowSize.Large,
            Kit.Plate("Map",
                Ui.Layer("Inside",
                    Kit.Backdrop("Background", null).Bind(out _windowImage),
                    Ui.Node("Steps").Bind(out _stepImageParent),
                    CharaKit.Figure(out _charaImage, out _charaPivot).Bind(out _chara)).Stretch(5).Clipped(14)).Stretch(22, 44, 22, 26),
            Kit.TitleBar("ステップアップ"),
            Kit.CloseCorner());
}
