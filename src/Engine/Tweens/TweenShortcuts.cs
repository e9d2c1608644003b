/*
 * Each shortcut wraps a property in a read and a write closure and returns a PropertyTween, which
 * registers itself and so plays without further calls. The start is read only when the tween
 * begins, so a tween in a sequence picks up where the one before it left the value. The object
 * passed as owner is the tween's target: its destruction ends the tween, and KillTweens finds the
 * tween by it. Jump and shake compute their own path and therefore run with linear easing.
 */
namespace Korvan.Engine;

/// <summary>Starts the usual tweens on nodes and graphics.</summary>
public static class TweenShortcuts
{
    /// <summary>Moves the anchored position.</summary>
    public static Tween TweenMove(this Node node, Vector2 to, float seconds) =>
        node.TweenValue(() => node.AnchoredPosition, value => node.AnchoredPosition = value, to, seconds);

    /// <summary>
    /// Y is read afresh at every write, so a TweenMoveY may run on the same node at the same time.
    /// </summary>
    public static Tween TweenMoveX(this Node node, float to, float seconds) =>
        node.TweenValue(() => node.AnchoredPosition.X, x => node.AnchoredPosition = node.AnchoredPosition with { X = x }, to, seconds);

    public static Tween TweenMoveY(this Node node, float to, float seconds) =>
        node.TweenValue(() => node.AnchoredPosition.Y, y => node.AnchoredPosition = node.AnchoredPosition with { Y = y }, to, seconds);

    public static Tween TweenLocalMove(this Node node, Vector2 to, float seconds) =>
        node.TweenValue(() => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

    public static Tween TweenWorldMove(this Node node, Vector2 to, float seconds) =>
        node.TweenValue(() => node.Position, value => node.Position = value, to, seconds);

    public static Tween TweenScale(this Node node, Vector2 to, float seconds) =>
        node.TweenValue(() => node.Scale, value => node.Scale = value, to, seconds);

    public static Tween TweenScale(this Node node, float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

    /// <summary>
    /// Keeps the current Y at each write, so the two axes can be scaled by separate tweens.
    /// </summary>
    public static Tween TweenScaleX(this Node node, float to, float seconds) =>
        node.TweenValue(() => node.Scale.X, x => node.Scale = node.Scale with { X = x }, to, seconds);

    public static Tween TweenScaleY(this Node node, float to, float seconds) =>
        node.TweenValue(() => node.Scale.Y, y => node.Scale = node.Scale with { Y = y }, to, seconds);

    /// <summary>
    /// The vector is the SizeDelta to end at, not an amount to add.
    /// </summary>
    public static Tween TweenSize(this Node node, Vector2 sizeDelta, float seconds) =>
        node.TweenValue(() => node.SizeDelta, value => node.SizeDelta = value, sizeDelta, seconds);

    /// <summary>Turns through every degree on the way: from 0, 720 is two full turns.</summary>
    public static Tween TweenRotate(this Node node, float degrees, float seconds) =>
        node.TweenValue(() => node.Rotation, value => node.Rotation = value, degrees, seconds);

    /// <summary>Fades the node and everything under it, through a group that is added when missing.</summary>
    public static Tween TweenFade(this Node node, float alpha, float seconds) => node.GetOrAdd<CanvasGroup>().TweenFade(alpha, seconds);

    /// <summary>
    /// The group is the target here, also when the call came through a node; pass the group, not
    /// the node, to KillTweens.
    /// </summary>
    public static Tween TweenFade(this CanvasGroup group, float alpha, float seconds) =>
        group.TweenValue(() => group.Alpha, value => group.Alpha = value, alpha, seconds);

    /// <summary>
    /// Writes only the alpha and takes the rest of the colour as it is at that moment.
    /// </summary>
    public static Tween TweenFade(this Graphic graphic, float alpha, float seconds) =>
        graphic.TweenValue(() => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), alpha, seconds);

    /// <summary>
    /// Writes all of the colour, alpha included, so a TweenFade running on the same graphic
    /// competes with it and the later write wins.
    /// </summary>
    public static Tween TweenColor(this Graphic graphic, Color to, float seconds) =>
        new PropertyTween<Color>(graphic, seconds, () => graphic.Color, (from, t) => graphic.Color = Color.Lerp(from, to, t));

    /// <summary>Hops to an anchored position.</summary>
    public static Tween TweenJump(this Node node, Vector2 to, float height, int jumps, float seconds)
    {
        // The default OutQuad would make the first hops quicker than the last.
        return new PropertyTween<Vector2>(node, seconds, () => node.AnchoredPosition, Place).WithEase(Ease.Linear);

        void Place(Vector2 from, float t)
        {
            // The fraction of the current hop. With 2 jumps, t = 0.25 gives 0.5, the top of the
            // first; t = 1 gives 0, so the node lands exactly on its goal.
            var hop = t * jumps % 1;
            // The parabola is 0 at both ends of a hop and peaks in the middle, where 4 * 0.5 * 0.5
            // = 1 gives the full height.
            node.AnchoredPosition = Vector2.Lerp(from, to, t) + new Vector2(0, 4 * height * hop * (1 - hop));
        }
    }

    /// <summary>Shakes the anchored position and ends where it began. Each swing strays from straight back by up to the spread.</summary>
    public static Tween TweenShake(
        this Node node, float seconds, float strength, int swingsPerSecond = 10, float spreadDegrees = 90, bool snap = false,
        bool fadeOut = true)
    {
        // With fewer than two swings the loop below would set no offset and nothing would move.
        var swings = Math.Max((int)(swingsPerSecond * seconds), 2);
        // The first and last entries stay zero, which is what makes the shake start and end at
        // rest.
        var offsets = new Vector2[swings + 1];
        // The offsets are drawn once, at the call, so repeated passes show the same shake.
        var degrees = Rng.Range(0f, 360f);
        for (var i = 1; i < swings; i++)
        {
            // Half a turn sends each swing back across the rest position, and the random part
            // bends it. With a spread of 0 the node swings along one line.
            degrees += 180 + Rng.Range(-spreadDegrees, spreadDegrees);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            // The first swing has full strength and later ones fall evenly: with 5 swings the
            // factors are 1, 0.8, 0.6 and 0.4.
            offsets[i] = new Vector2(cos, sin) * strength * (fadeOut ? 1 - (i - 1f) / swings : 1);
        }

        return new PropertyTween<Vector2>(node, seconds, () => node.AnchoredPosition, Place).WithEase(Ease.Linear);

        void Place(Vector2 rest, float t)
        {
            // At t = 1 the product equals swings, and the entry after it would lie outside the
            // array. The clamp keeps the last pair, whose mix is then fully the zero at the end.
            var swing = Math.Clamp((int)(t * swings), 0, swings - 1);
            var offset = Vector2.Lerp(offsets[swing], offsets[swing + 1], t * swings - swing);
            // Only the offset is rounded, so a rest position between whole units is kept.
            node.AnchoredPosition = rest + (snap ? Vector2.Round(offset) : offset);
        }
    }

    /// <summary>Tweens any number for as long as <paramref name="owner"/> lives.</summary>
    public static Tween TweenValue(this EngineObject owner, Func<float> read, Action<float> write, float to, float seconds) =>
        new PropertyTween<float>(owner, seconds, read, (from, t) => write(float.Lerp(from, to, t)));

    public static Tween TweenValue(this EngineObject owner, Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds) =>
        new PropertyTween<Vector2>(owner, seconds, read, (from, t) => write(Vector2.Lerp(from, to, t)));
}
