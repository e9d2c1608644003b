namespace Korvan.Driver;

public sealed partial class GameDriver
{
    /// <summary>The seconds of game time for which a gesture waits for its target to come within reach.</summary>
    public const float ReachLimit = 10;

    private const int DragFrames = 8;
    private const int MostWheelNotches = 600;

    public void Tap(Target target, float limit = ReachLimit) => Hold(target, 0, limit);

    /// <summary>Taps where the target is, without asking whether it is covered or disabled.</summary>
    public void Poke(Target target)
    {
        WaitFor(target, ReachLimit);
        Tap(Target.At(target.Point ?? Visibility.AreaOf(target.Nodes[0]).Center));
    }

    public void Hold(Target target, float seconds, float limit = ReachLimit)
    {
        var point = Press(target, Gesture.Press, limit);
        Run(seconds);
        Release(point);
    }

    /// <summary>Drags by screenshot pixels, right and down, and lets go in full swing unless told to rest first.</summary>
    public void Drag(Target target, float right, float down, float restSeconds = 0)
    {
        var from = Press(target, Gesture.Drag, ReachLimit);
        Slide(from, from + new Vector2(right, -down), restSeconds);
    }

    public void DragOnto(Target target, Target destination)
    {
        var to = Reach(destination, Gesture.Drag, ReachLimit);
        Slide(Press(target, Gesture.Drag, ReachLimit), to, restSeconds: 0.1f);
    }

    /// <summary>Turns the wheel over the target; positive notches scroll down.</summary>
    public void Wheel(Target target, float notches) => Turn(Reach(target, Gesture.Drag, ReachLimit), notches);

    /// <summary>Turns the wheel over a list, first down and then up, until the target can be touched.</summary>
    public void ScrollTo(Target target, Target list)
    {
        var point = Reach(list, Gesture.Drag, ReachLimit);
        for (var notch = 0; Aim.At(target, Gesture.Drag).Obstacle is { } obstacle; notch++)
        {
            Turn(point, notch < MostWheelNotches ? 1 : notch < 2 * MostWheelNotches ? -1 : throw new DriverException($"{obstacle}."));
        }
    }

    /// <summary>Moves two fingers, either side of the target, from one distance apart to another.</summary>
    public void Pinch(Target target, float fromPixels, float toPixels)
    {
        var centre = Reach(target, Gesture.Drag, ReachLimit);
        Both(InputFeed.Press, fromPixels);
        for (var i = 1; i <= DragFrames; i++)
        {
            Both(InputFeed.Move, float.Lerp(fromPixels, toPixels, (float)i / DragFrames));
        }

        Both(InputFeed.Release, toPixels);
        Step();

        void Both(Action<Vector2, int> report, float distance)
        {
            report(centre - new Vector2(distance / 2, 0), 0);
            report(centre + new Vector2(distance / 2, 0), 1);
            Step();
        }
    }

    public void Type(string text)
    {
        if (TextField.Focused is null && TextField.Resumable is null)
        {
            throw new DriverException("No text field takes typing; tap one first.");
        }

        InputFeed.Type(text);
        Step();
    }

    public void PressKey(Key key)
    {
        InputFeed.PressKey(key);
        Step();
    }

    public void Back() => PressKey(Key.Back);

    public void Background(float seconds)
    {
        AwaitOutsideWork();
        Application.SetPaused(true);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Application.SetPaused(false);
        Step();
    }

    // As a player does, wait for a window to finish sliding in. Something that never stops moving is touched on the move.
    private Vector2 Reach(Target target, Gesture gesture, float limit)
    {
        var aim = Aim.At(target, gesture);
        for (var settling = target.Point is null ? FramesIn(1) : 0; ; settling--)
        {
            RunUntil(() => (aim = Aim.At(target, gesture)).Obstacle is null, limit, () => aim.Obstacle!);
            if (settling <= 0)
            {
                return aim.Point;
            }

            Step();
            if (Aim.At(target, gesture) is { Obstacle: null } next && Vector2.Distance(next.Point, aim.Point) < 0.5f)
            {
                return next.Point;
            }
        }
    }

    private Vector2 Press(Target target, Gesture gesture, float limit)
    {
        var point = Reach(target, gesture, limit);
        InputFeed.Press(point);
        Step();
        return point;
    }

    private void Slide(Vector2 from, Vector2 to, float restSeconds)
    {
        for (var i = 1; i <= DragFrames; i++)
        {
            InputFeed.Move(Vector2.Lerp(from, to, (float)i / DragFrames));
            Step();
        }

        Run(restSeconds);
        Release(to);
    }

    private void Release(Vector2 point)
    {
        InputFeed.Release(point);
        Step(2);
    }

    private void Turn(Vector2 point, float notches)
    {
        InputFeed.Scroll(point, new Vector2(0, -notches));
        Step(2);
    }
}
