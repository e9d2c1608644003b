namespace Korvan.Engine;

/// <summary>The rectangle arithmetic that drawing needs.</summary>
internal static class RectGeometry
{
    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Portion(this Rect rect, Rect fraction) =>
        Between(rect.Min + fraction.Min * rect.Size, rect.Min + fraction.Max * rect.Size);

    public static Rect Grown(this Rect rect, float margin) => Between(rect.Min - new Vector2(margin), rect.Max + new Vector2(margin));

    public static Rect CutTo(this Rect rect, Rect other) => Between(Vector2.Max(rect.Min, other.Min), Vector2.Min(rect.Max, other.Max));

    public static bool HasArea(this Rect rect) => rect.Width > 0 && rect.Height > 0;

    /// <summary>How far across and how far down an anchor lies: 0, a half or 1.</summary>
    public static Vector2 FromUpperLeft(this Anchor anchor) => new((int)anchor % 3 / 2f, (int)anchor / 3 / 2f);
}
