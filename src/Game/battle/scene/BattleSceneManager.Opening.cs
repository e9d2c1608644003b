/*
 * Plays the opening of a fresh battle, or jumps over it when a battle is resumed. SetupUI calls
 * PrepareOpening or SkipOpening, and OnUpdate then calls StepOpening each unpaused frame until
 * State is End, which IsUnderWay needs before the battle's tick may run.
 */
namespace Korvan.AppBattle;

public sealed partial class BattleSceneManager
{
    private const float OpeningPauseSeconds = 1;

    /// <summary>
    /// Times both pauses of the opening. It is saved in the snapshot, and Resume replaces the whole
    /// object.
    /// </summary>
    private WaitGameTimeObject _waitGameTime = new();

    /// <summary>Where the layout puts the battlefield. It is also the pan's speed, so it must be negative.</summary>
    private float _startGameTargetX;

    /// <summary>The steps of the opening: the pan, its arrival, a pause, the banner, and then the battle.</summary>
    public enum OpeningState
    {
        TutorialBattle1,
        TutorialBattle2,
        BgAnimStart,
        BgAnimEnd,
        End,
    }

    public OpeningState State { get; private set; }

    private float FieldX
    {
        get => _gameArea.AnchoredPosition.X;
        set => _gameArea.AnchoredPosition = _gameArea.AnchoredPosition with { X = value };
    }

    private void PrepareOpening()
    {
        State = OpeningState.TutorialBattle1;
        _waitGameTime.startTime(OpeningPauseSeconds);
        _scroller.SetEnable(false);
        _battleStartAnimation.Initialize();
        _battleStartItemAnimation.Initialize();
    }

    private void SkipOpening()
    {
        State = OpeningState.End;
        _battleStartAnimation.InitializeResumeStart();
    }

    private void StepOpening()
    {
        switch (State)
        {
            // The pan takes many frames, so checkWaitTime must go on returning true once the
            // second has passed.
            case OpeningState.TutorialBattle1 when _waitGameTime.checkWaitTime():
                PanHome();
                break;
            case OpeningState.TutorialBattle2:
                _waitGameTime.startTime(OpeningPauseSeconds);
                State = OpeningState.BgAnimStart;
                break;
            case OpeningState.BgAnimStart when _waitGameTime.checkWaitTime():
                _battleStartAnimation.Play();
                _battleStartItemAnimation.Play();
                State = OpeningState.BgAnimEnd;
                break;
            case OpeningState.BgAnimEnd when _battleStartAnimation.IsEnded():
                State = OpeningState.End;
                OfferPictureTutorial();
                break;
        }
    }

    private void PanHome()
    {
        // Subtracting a negative target moves the field right. With a target of -500 and a start
        // at -1150, it gains 500 units per game second and is held at -500 after 1.3 seconds. A
        // target of zero or more would never be reached.
        FieldX -= BattleDataController.GameDeltaTime * _startGameTargetX;
        if (FieldX >= _startGameTargetX)
        {
            FieldX = _startGameTargetX;
            State = OpeningState.TutorialBattle2;
            _scroller.SetEnable(true);
        }
    }

    private void OfferPictureTutorial()
    {
        // The stage is tested first, so on other stages DisplayTutorialAndSave is not called and
        // nothing is saved.
        if (Battle.Stage is { StageId: 1 }
            && PictureTutorialManager.DisplayTutorialAndSave(PictureTutorialManager.Timing.SceneBattle, () => isPausing = false))
        {
            isPausing = true;
        }
    }
}
