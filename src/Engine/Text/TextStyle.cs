namespace Korvan.Engine;

/// <summary>The weights of the game's typeface.</summary>
public enum FontWeight
{
    Regular = 400,
    Bold = 700,
    Black = 900,
}

/// <summary>A border that reaches <paramref name="Width"/> canvas units beyond each letter.</summary>
public readonly record struct TextOutline(Color Color, float Width = 2);

/// <summary>A copy of the letters and their outline, drawn behind them; y is up.</summary>
public readonly record struct TextShadow(Color Color, Vector2 Offset);

/// <summary>The look of a text, to be named once and used for many.</summary>
public sealed record TextStyle(float Size, Color Color, FontWeight Weight = FontWeight.Regular)
{
    public Anchor Alignment { get; init; } = Anchor.MiddleCenter;

    public TextOutline? Outline { get; init; }

    public TextShadow? Shadow { get; init; }

    public float LineSpacing { get; init; } = 1;
}
