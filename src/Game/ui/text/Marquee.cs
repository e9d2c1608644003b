/*
 * Watches the text's value and, after each change, measures the line to decide whether it has to
 * scroll. While it does, OnUpdate cycles through StartWait, Animation and EndWait, with
 * elapsedTime counting from the last state change. Enter sets the state and the clock together,
 * since both the waits and the travelled distance are computed from that clock.
 */
namespace Korvan.Common.UI;

/// <summary>Scrolls a line that is wider than its frame, pausing at each end, and starts over when the text changes.</summary>
public sealed class Marquee : Component
{
    private const float WAIT_TIME = 1;
    private const float ANIMATION_SPEED = 30;

    private Text? _target;
    private bool isMarquee;
    private float elapsedTime;
    private MarqueeState state;

    private enum MarqueeState
    {
        None,
        StartWait,
        Animation,
        EndWait,
    }

    /// <summary>A frame with one line of text in it, which is its first <see cref="Text"/>. Give it a size.</summary>
    public static Node Build(string name, TextStyle style) =>
        Ui.Node(name, Ui.Text("Text", "", style).NoWrap().Align(Anchor.MiddleLeft).DockLeft(1))
            .Pivoted(Anchor.MiddleLeft).Clipped().With<Marquee>();

    protected override void OnStart()
    {
        _target = Node.GetInChildren<Text>();
        if (_target is not null)
        {
            // The current value is also emitted on subscribing, so the first text is measured
            // without having to change.
            Observable.EveryValueChanged(_target, text => text.Value).Subscribe(_ => Measure(_target)).AddTo(this);
        }
    }

    protected override void OnUpdate()
    {
        if (!isMarquee || _target is null)
        {
            return;
        }

        elapsedTime += Time.DeltaTime;
        if (state == MarqueeState.Animation)
        {
            var travelled = elapsedTime * ANIMATION_SPEED;
            MoveTo(_target, -travelled);
            // The distance is the part that doesn't fit: a 300 wide line in a 200 wide frame
            // travels 100, which takes about 3.3 seconds at speed 30.
            if (travelled >= _target.Node.Rect.Width - Node.Rect.Width)
            {
                Enter(MarqueeState.EndWait);
            }
        }
        else if (elapsedTime >= WAIT_TIME)
        {
            // After EndWait this jumps back to the start; after StartWait the line is already
            // there.
            MoveTo(_target, 0);
            Enter(state == MarqueeState.StartWait ? MarqueeState.Animation : MarqueeState.StartWait);
        }
    }

    private static void MoveTo(Text text, float x) => text.Node.AnchoredPosition = text.Node.AnchoredPosition with { X = x };

    private void Measure(Text text)
    {
        // The node takes the text's full width because OnUpdate reads it to find where scrolling
        // ends.
        text.Node.SetWidth(text.PreferredWidth);
        isMarquee = Node.Rect.Width < text.PreferredWidth;
        MoveTo(text, 0);
        Enter(MarqueeState.StartWait);
    }

    private void Enter(MarqueeState next) => (state, elapsedTime) = (next, 0);
}
