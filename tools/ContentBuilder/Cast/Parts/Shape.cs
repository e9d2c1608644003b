namespace Korvan.ContentBuilder.Cast;

/// <summary>How a shape is painted.</summary>
public enum Finish
{
    /// <summary>Outlined and shaded, and casting a shadow on what lies under it.</summary>
    Cel,
    Flat,

    /// <summary>Fading from the middle to nothing at the edge.</summary>
    Glow,
}

/// <summary>What a shape inherits from the elements around it. Colours are "#rrggbb" or palette entries such as "$hair-".</summary>
public sealed record Style
{
    public Finish Finish { get; init; }

    public string? Fill { get; init; }

    /// <summary>The colour that the fill fades to towards the bottom.</summary>
    public string? FadeTo { get; init; }

    public string? Stroke { get; init; }

    public float StrokeWidth { get; init; } = 1;

    public float Opacity { get; init; } = 1;

    /// <summary>How far the shade reaches in from the edge that faces away from the light.</summary>
    public float Depth { get; init; } = 7;

    /// <summary>The rarities, motions or expressions in which the shape is drawn; empty for all.</summary>
    public string[] When { get; init; } = [];
}

/// <summary>One painted area or line, with the details that are clipped inside it.</summary>
public sealed record Shape(Outline Outline, Style Style, IReadOnlyList<Shape> Inlays);
