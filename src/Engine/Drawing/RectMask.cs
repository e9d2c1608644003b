namespace Korvan.Engine;

/// <summary>Cuts everything under its object to the object's rectangle, for drawing and for touches.</summary>
public sealed class RectMask : Component
{
    /// <summary>Narrows the opening; negative values widen it.</summary>
    public Insets Padding { get; set; }

    public float CornerRadius { get; set; }

    public Rect Opening => Node.Rect.Inset(Padding);
}
