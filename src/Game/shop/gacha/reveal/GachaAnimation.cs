/*
 * Runs the reveal from a stored list of results. Setup must come first: it rewinds the timelines,
 * empties the ball slots and stores the callbacks. PlayGachaStart then draws the cut-ins, fills
 * the slots and starts the opening. When the opening reaches FinishTouch, one tap may start the
 * roll, which ends in a fade to white and CloseAnimation. A skip goes straight to CloseAnimation,
 * so both ways out share the same clean-up and the same finish callback.
 */
namespace Korvan;

using CircleColor = GachaCircleAnimation.CircleColor;

/// <summary>
/// The reveal of a roll: the gate appears, the player opens it, and one ball for each result leaves the circle behind it. This half
/// chooses the variant and gates the taps; the timelines call it at their marks.
/// </summary>
public sealed partial class GachaAnimation : Component
{
    private const int SlotCount = 11;
    private const int CentreSlot = SlotCount - 1;
    private const float PromptStartScale = 1.6f;

    /// <summary>
    /// Indexed by ShowDoor: 0 is the normal door and 1 the special one.
    /// </summary>
    private readonly Sprite[] _doorSprites = [GachaFx.Sprite("door_normal"), GachaFx.Sprite("door_special")];
    private readonly Image[] _doorImages = new Image[2];
    private readonly Node[] _seldiCutins = new Node[2];
    private readonly Node[] _nerkaCutins = new Node[2];
    private Director _openingDirector = null!;
    private Director _touchAnimationDirector = null!;
    private Director _rollDirector = null!;
    private Animator _touchWaitAnimator = null!;
    private GachaFadeAnimation _fadeAnimation = null!;
    private GachaCircleAnimation _rollCircle = null!;
    private GachaShakeAnimation _shake = null!;
    private Node _skipButton = null!;
    private Node _specialAura = null!;
    /// <summary>
    /// The parents of the balls, by slot number. Each ball is instantiated as a child, so emptying
    /// a slot means destroying its children.
    /// </summary>
    private Node[] _balls = [];
    /// <summary>
    /// In the order of CircleColor, since SetupBalls casts the index to a colour: 0 white, 1 gold,
    /// 2 rainbow.
    /// </summary>
    private Node[] _finales = [];
    private bool _isFinishedOpening;
    private bool _playedTouchEffect;
    private bool _seldiCutin;
    private bool _nerkaCutin;
    private GachaEffectData[] _ratites = [];
    private Action? _finishCallback;
    private Action? _showResultPanelCallback;

    public bool ForceSeldiCutin { get; set; }

    public bool ForceNerkaCutin { get; set; }

    /// <summary>
    /// Goes by the true rarity, so a promoted unit counts as 4 here although its ball is white or
    /// gold. The cut-ins and the door use this; with no results it is 0.
    /// </summary>
    private int BestRarity => _ratites.Select(result => result.Rarity).DefaultIfEmpty().Max();

    // The finale goes by the balls, so that it does not give a promotion away.
    private CircleColor BestColor => _ratites.Select(result => result.CircleColor).DefaultIfEmpty().Max();

    /// <summary>
    /// A single result takes the centre slot, 10. Ten results fill slots 1 to 10, and any other
    /// count starts at 0, so eleven fill 0 to 10.
    /// </summary>
    private int FirstSlot => _ratites.Length switch { 1 => CentreSlot, 10 => 1, _ => 0 };

    public void Setup(Action iFinishCallback, Action iShowResultPanelCallback)
    {
        Initialize();
        (_finishCallback, _showResultPanelCallback) = (iFinishCallback, iShowResultPanelCallback);
        _fadeAnimation.Init();
        _skipButton.SetActive(false);
        // SetupBalls only adds balls, so those of the last roll have to go before the next one
        // starts.
        _balls.ForEach(slot => slot.DestroyChildren());
    }

    public void PlayGachaStart(GachaEffectData[] iRarity)
    {
        // Must be stored before the set-up calls, which read the best rarity, the best colour and
        // the first slot from it.
        _ratites = iRarity;
        Node.SetActive(true);
        SetupCutin();
        SetupBalls();
        StartRoutine(PlayOpening());
        StartRoutine(PlayMusic());
    }

    public void OnClickNext()
    {
        // The tap counts only after FinishTouch, and only once; without the second flag, more taps
        // would start the roll and its sound again.
        if (_isFinishedOpening && !_playedTouchEffect)
        {
            _playedTouchEffect = true;
            Play(_rollDirector);
            SoundManager.PlaySe(SoundManager.SE.GachaDoor);
        }
    }

    public void OnClickSkip()
    {
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        CloseAnimation();
    }

    private static void Play(Director director)
    {
        director.Node.SetActive(true);
        director.Play();
    }

    private static void PlayVoiceIf(bool isShown, SoundManager.SystemVoice voice)
    {
        if (isShown)
        {
            SoundManager.Instance.SoundVoice.PlaySystemVoice(voice);
        }
    }

    private static IEnumerator PlayMusic()
    {
        var sound = SoundManager.Instance;
        sound.SoundBgm.PlayBgm(SoundManager.BGM.Gacha);

        // Rolling again stops the track. If the answer came while it was still fading out, it could not be started anew.
        yield return Wait.Seconds(sound.bgmConfig.fadeOudDuration * 2);
        sound.SoundBgm.PlayBgm(SoundManager.BGM.Gacha);
    }

    /// <summary>
    /// Brings back the state before the gate appears, whatever point the last reveal reached.
    /// Resetting both tap flags here is what lets the next roll be tapped again.
    /// </summary>
    private void Initialize()
    {
        foreach (var director in (Director[])[_openingDirector, _touchAnimationDirector, _rollDirector])
        {
            director.Node.SetActive(false);
            director.Seek(0);
        }

        _touchWaitAnimator.Enabled = false;
        _rollCircle.FinishAnimation();
        _shake.Stop();
        ShowDoor(isSpecial: false);
        _isFinishedOpening = _playedTouchEffect = _seldiCutin = _nerkaCutin = false;
    }

    /// <summary>
    /// One die decides both cut-ins. With a best rarity of 4, a 1 shows both and a 2 or 3 shows
    /// Seldi's alone; with a best of 3, only a 1 shows Seldi's. The force flags override the die,
    /// each for its own cut-in.
    /// </summary>
    private void SetupCutin()
    {
        var (best, die) = (BestRarity, GachaEffectData.RollTenSided());
        _seldiCutin = ForceSeldiCutin || (best, die) is (GachaEffectData.TopRarity, <= 3) or (3, 1);
        _nerkaCutin = ForceNerkaCutin || (best, die) is (GachaEffectData.TopRarity, 1);
        _seldiCutins.ForEach(part => part.SetActive(_seldiCutin));
        _nerkaCutins.ForEach(part => part.SetActive(_nerkaCutin));
    }

    private void SetupBalls()
    {
        // Zip stops at the shorter side, so results beyond the last slot get no ball, and a ball
        // whose template does not load leaves its slot empty.
        foreach (var (slot, result) in _balls.Skip(FirstSlot).Zip(_ratites))
        {
            result.GetCircleBall()?.Instantiate(slot);
        }

        foreach (var (color, finale) in _finales.Index())
        {
            finale.SetActive((CircleColor)color == BestColor);
        }
    }

    private IEnumerator PlayOpening()
    {
        yield return Wait.EndOfFrame;
        Play(_openingDirector);
    }

    private void SetupDoorImage()
    {
        // A roll of 5 to 10 passes, so a roll with a top-rarity unit gets the special door six
        // times in ten. This die is separate from that of the cut-ins.
        var isSpecial = GachaEffectData.RollTenSided() >= 5 && BestRarity == GachaEffectData.TopRarity;
        ShowDoor(isSpecial);
        SoundManager.PlaySe(isSpecial ? SoundManager.SE.GachaPop : SoundManager.SE.Gacha2);
    }

    private void ShowDoor(bool isSpecial)
    {
        _doorImages.ForEach(leaf => leaf.Sprite = _doorSprites[isSpecial ? 1 : 0]);
        _specialAura.SetActive(isSpecial);
    }

    private void ShowTouchWaitObj()
    {
        // Only shows the prompt, at the start of its timeline; FinishOpening sets it moving.
        _touchAnimationDirector.Node.SetActive(true);
        _showResultPanelCallback?.Invoke();
    }

    private void FinishOpening()
    {
        _touchWaitAnimator.Enabled = true;
        _touchAnimationDirector.Play();
    }

    /// <summary>
    /// Despite the name of the flag, this and not FinishOpening is where taps begin to count and
    /// the skip button appears.
    /// </summary>
    private void FinishTouch()
    {
        _isFinishedOpening = true;
        _skipButton.SetActive(true);
    }

    private void ShowCircle() => _rollCircle.Play();

    private void PlaySeldiVoice() => PlayVoiceIf(_seldiCutin, SoundManager.SystemVoice.GachaCutin2);

    private void PlayNerkaVoice() => PlayVoiceIf(_nerkaCutin, SoundManager.SystemVoice.GachaCutin1);

    private void PlayBallSe(bool iIsSingle)
    {
        // A mark for a single roll sounds only with one result, a mark for a multiple roll only
        // with ten or more. Two to nine results are silent at both.
        if (iIsSingle ? _ratites.Length == 1 : _ratites.Length >= 10)
        {
            SoundManager.PlaySe(iIsSingle ? SoundManager.SE.Gacha3 : SoundManager.SE.GachaMulti);
        }
    }

    private void PlayFinaleSe() => SoundManager.PlaySe(BestColor switch
    {
        CircleColor.Rainbow => SoundManager.SE.GachaGet,
        CircleColor.Gold => SoundManager.SE.Gacha1,
        _ => SoundManager.SE.Gacha2,
    });

    private void FinishRoll() => _fadeAnimation.PlayFade(CloseAnimation);

    /// <summary>
    /// Reached from a skip or from the end of the fade. The finish callback is taken out of its
    /// field before it is called, so a second close cannot run it twice, and a callback that calls
    /// Setup keeps the new one it stores.
    /// </summary>
    private void CloseAnimation()
    {
        _isFinishedOpening = true;
        _fadeAnimation.Init();
        Node.SetActive(false);
        (var finish, _finishCallback) = (_finishCallback, null);
        finish?.Invoke();
        SoundManager.Instance.SoundSe.StopSe(SoundManager.SE.GachaDoor);
    }
}
