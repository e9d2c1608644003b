namespace Korvan.Engine;

/// <summary>Shows what is under its object only where the object's own image is opaque. Touches are cut to the rectangle.</summary>
public sealed class SpriteMask : Component
{
    /// <summary>Whether the image is also drawn, behind the children.</summary>
    public bool ShowsGraphic { get; set; } = true;
}
