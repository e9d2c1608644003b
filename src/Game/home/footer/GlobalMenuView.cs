namespace Korvan;

/// <summary>Slides the footer's buttons in and out, one after another.</summary>
public sealed class GlobalMenuView : Component
{
    private const float Stagger = 0.05f;

    // Outlives the scene, so that buttons that were in do not vanish before their turn in the next one.
    private static readonly List<bool> _buttonStatus = [];

    private readonly List<GlobalMenuAnimation> _btnAnimationList = [];

    static GlobalMenuView() => Statics.OnReset(_buttonStatus.Clear);

    private IEnumerable<int> AllPositions => Enumerable.Range(0, _btnAnimationList.Count);

    public void Init(IEnumerable<Node> iList)
    {
        if (_btnAnimationList.Count == 0)
        {
            _btnAnimationList.AddRange(iList.Select(button => button.Require<GlobalMenuAnimation>()));
            _buttonStatus.AddRange(AllPositions.Skip(_buttonStatus.Count).Select(_ => false));
        }

        foreach (var (animation, status) in _btnAnimationList.Zip(_buttonStatus))
        {
            animation.Init(status);
        }
    }

    public void InAnimation() => StartRoutine(FrameInAnimationAll());

    public void OutAnimation() => StartRoutine(FrameOutAnimationAll());

    public void InAnimation(IEnumerable<int> iList) => StartRoutine(Slide(iList.Reverse(), slideIn: true));

    public void OutAnimation(IEnumerable<int> iList) => StartRoutine(Slide(iList, slideIn: false));

    /// <summary>True while the footer is BUSY: it has no buttons yet, or one of them is still sliding.</summary>
    public bool CanShowBadge() =>
        _btnAnimationList.Count == 0
        || _btnAnimationList.Count(button => button.IsEnd) != _btnAnimationList.Count(button => button.Node.ActiveSelf);

    private IEnumerator FrameInAnimationAll() => Slide(AllPositions.Reverse(), slideIn: true);

    private IEnumerator FrameOutAnimationAll() => Slide(AllPositions.Reverse(), slideIn: false);

    private IEnumerator Slide(IEnumerable<int> positions, bool slideIn)
    {
        foreach (var position in positions)
        {
            var button = _btnAnimationList[position];
            Action start = slideIn ? button.FrameIn : button.FrameOut;
            start();
            _buttonStatus[position] = slideIn;
            yield return Wait.Seconds(Stagger);
        }
    }

    // Hiding the footer stops the routine, which would leave the buttons that were still waiting below the screen for good.
    protected override void OnEnable()
    {
        if (_btnAnimationList.Exists(button => !button.IsEnd))
        {
            InAnimation();
        }
    }
}
