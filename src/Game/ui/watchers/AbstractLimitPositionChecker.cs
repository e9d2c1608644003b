/*
 * Compares one coordinate of a node's anchored position with a stored limit, where the edge passed
 * to Create fixes the axis and the direction. Until SetLimitPosition is called the limit is 0.
 */
namespace Korvan;

/// <summary>Tells a repeating background when one of its pieces has reached an edge, or passed it.</summary>
public abstract class AbstractLimitPositionChecker
{
    private float m_limitPosition;

    public enum LimitCheckType
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    /// <summary>
    /// Reaching the limit exactly counts. With Left and a limit of -100, X = -100 and X = -120 are
    /// over and -99 is not. A value outside the enum is treated as Left.
    /// </summary>
    public static AbstractLimitPositionChecker Create(LimitCheckType iType) => iType switch
    {
        LimitCheckType.Right => new EdgeChecker((position, limit) => position.X >= limit),
        LimitCheckType.Top => new EdgeChecker((position, limit) => position.Y >= limit),
        LimitCheckType.Bottom => new EdgeChecker((position, limit) => position.Y <= limit),
        _ => new EdgeChecker((position, limit) => position.X <= limit),
    };

    public void SetLimitPosition(float iLimitPosition) => m_limitPosition = iLimitPosition;

    public abstract bool IsOverAnchoredPosition(Node rectangle);

    private sealed class EdgeChecker(Func<Vector2, float, bool> isOver) : AbstractLimitPositionChecker
    {
        public override bool IsOverAnchoredPosition(Node rectangle) => isOver(rectangle.AnchoredPosition, m_limitPosition);
    }
}
