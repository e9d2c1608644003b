namespace Korvan.Engine;

/// <summary>A direction of layout; its number indexes a vector.</summary>
internal enum Axis
{
    Horizontal = 0,
    Vertical = 1,
}

/// <summary>Reads and writes sizes and places along one axis, so that rows and columns share their arithmetic.</summary>
internal static class AxisExtensions
{
    public static float On(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? new Vector2(value, vector.Y) : new Vector2(vector.X, value);

    public static float Before(this Insets insets, Axis axis) => axis == Axis.Horizontal ? insets.Left : insets.Top;

    public static float Total(this Insets insets, Axis axis) =>
        axis == Axis.Horizontal ? insets.Left + insets.Right : insets.Top + insets.Bottom;

    public static float SizeOn(this Node node, Axis axis) => node.Rect.Size.On(axis);

    public static bool IsStretched(this Node node, Axis axis) => node.AnchorMin.On(axis) != node.AnchorMax.On(axis);
}
