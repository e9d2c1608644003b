namespace Korvan;

/// <summary>Layout words for things that stand on the battlefield.</summary>
internal static class FieldLayouts
{
    /// <summary>Sets a picture's own pivot down on the middle of its parent's bottom edge.</summary>
    public static Node Standing(this Node picture, Sprite sprite)
    {
        picture.Anchored(Anchor.LowerCenter).Pivot = sprite.Pivot;
        return picture;
    }
}
