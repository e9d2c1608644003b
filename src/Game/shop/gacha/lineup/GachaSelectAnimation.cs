/*
 * Swings two mirrored arrows towards each other and back for as long as the selector is enabled.
 * Layout binds the arrows, OnCreated notes where they rest, and EnableSelector restarts or stops
 * the loop. OnCreated reads the bound arrows, so Layout has to come first.
 */
namespace Korvan;

/// <summary>The pair of arrows that nudge the selected banner from both sides.</summary>
public sealed class GachaSelectAnimation : Component
{
    private const float _moveValue = 10;
    private const float NudgeTime = 0.5f;

    private readonly Node[] _selector = new Node[2];
    private Vector2[] _startPosition = [];
    private Sequence? _sequence;

    public void EnableSelector(bool iEnable)
    {
        Node.SetActive(iEnable);
        // The old loop goes even when enabling again, or two loops would pull at the same arrows.
        _sequence?.Kill();
        if (iEnable)
        {
            Init();
        }
    }

    protected override void OnCreated() => _startPosition = Array.ConvertAll(_selector, arrow => arrow.AnchoredPosition);

    private void Init()
    {
        // The tweens aim at the resting X plus a distance, so starting from where a killed loop
        // stopped would shorten the swing.
        ResetPosition();
        _sequence = new Sequence().Append(Nudge(0, _moveValue)).Join(Nudge(1, -_moveValue)).Repeat(yoyo: true);
    }

    private void ResetPosition() => (_selector[0].AnchoredPosition, _selector[1].AnchoredPosition) = (_startPosition[0], _startPosition[1]);

    private Tween Nudge(int arrow, float distance) =>
        _selector[arrow].TweenMoveX(_startPosition[arrow].X + distance, NudgeTime).WithEase(Ease.Linear);

    private Node Layout() =>
        Ui.Layer("Selector",
            Kit.Icon("play").Tint(Palette.Gold).CenteredOn(Anchor.MiddleLeft, -14, 0).Bind(out _selector[0]),
            Kit.Icon("play").Tint(Palette.Gold).Mirrored().CenteredOn(Anchor.MiddleRight, 14, 0).Bind(out _selector[1]));
}
