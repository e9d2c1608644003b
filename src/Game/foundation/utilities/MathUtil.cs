/*
 * Evaluates quadratic and cubic Bezier curves in polynomial form and animates nodes along them.
 * Each coroutine wraps one curve in a lambda that writes a position, and Move calls that lambda
 * once per frame with the share of the time that has passed. The returned enumerator has to be run
 * as a routine, since nothing moves until it is stepped.
 */
namespace Korvan;

/// <summary>Bezier curves, and routines that move an object along one. A mover's offsets count from the nearer end.</summary>
public static class MathUtil
{
    public static Vector2 Bezier2D(Vector2 p1, Vector2 p2, Vector2 p3, float t) =>
        (1 - t) * (1 - t) * p1 + 2 * (1 - t) * t * p2 + t * t * p3;

    public static Vector2 Bezier2D(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, float t) =>
        (1 - t) * (1 - t) * (1 - t) * p1 + 3 * (1 - t) * (1 - t) * t * p2 + 3 * (1 - t) * t * t * p3 + t * t * t * p4;

    public static Vector3 Bezier3D(Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        (1 - t) * (1 - t) * p1 + 2 * (1 - t) * t * p2 + t * t * p3;

    public static Vector3 Bezier3D(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, float t) =>
        (1 - t) * (1 - t) * (1 - t) * p1 + 3 * (1 - t) * (1 - t) * t * p2 + 3 * (1 - t) * t * t * p3 + t * t * t * p4;

    /// <summary>Moves the anchored position.</summary>
    public static IEnumerator CoroutineBezier2D(Node node, Vector2 start, Vector2 end, Vector2 offset, float seconds) =>
        Move(seconds, t => node.AnchoredPosition = Bezier2D(start, start + offset, end, t));

    /// <summary>Moves the anchored position.</summary>
    public static IEnumerator CoroutineBezier2D(Node node, Vector2 start, Vector2 end, Vector2 offset, Vector2 endOffset, float seconds) =>
        Move(seconds, t => node.AnchoredPosition = Bezier2D(start, start + offset, end + endOffset, end, t));

    /// <summary>Moves the world position.</summary>
    public static IEnumerator CoroutineBezier3D(Node node, Vector2 start, Vector2 end, Vector2 offset, float seconds) =>
        Move(seconds, t => node.Position = Bezier2D(start, start + offset, end, t));

    /// <summary>Moves the world position.</summary>
    public static IEnumerator CoroutineBezier3D(Node node, Vector2 start, Vector2 end, Vector2 offset, Vector2 endOffset, float seconds) =>
        Move(seconds, t => node.Position = Bezier2D(start, start + offset, end + endOffset, end, t));

    private static IEnumerator Move(float seconds, Action<float> place)
    {
        var elapsed = 0f;
        // With a duration of zero or less the loop body never runs, and the node keeps the
        // position it had.
        while (elapsed < seconds)
        {
            // Time is added before placing, so the first step already leaves the start. With 1
            // second and frames of 0.4, t runs 0.4, 0.8, 1.
            elapsed += Time.DeltaTime;
            // The cap keeps a long last frame from overshooting: at t = 1 only the last control
            // point has any weight, so the node lands exactly on the end.
            place(Math.Min(elapsed / seconds, 1));
            yield return null;
        }
    }
}
