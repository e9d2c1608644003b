namespace Korvan;

/// <summary>Every text style of the interface: first those for paper, then the outlined ones for plates and pictures.</summary>
public static class Style
{
    /// <summary>No text is smaller than this, even when it shrinks to fit.</summary>
    public const float SmallestSize = 15;

    public static readonly TextStyle Headline = new(28, Palette.Ink, FontWeight.Black);
    public static readonly TextStyle Name = new(22, Palette.Ink, FontWeight.Black);
    public static readonly TextStyle Message = new(24, Palette.Ink, FontWeight.Bold) { LineSpacing = 1.1f };
    public static readonly TextStyle Body = new(20, Palette.Ink, FontWeight.Bold);
    public static readonly TextStyle Small = new(17, Palette.Ink, FontWeight.Bold);
    public static readonly TextStyle Caption = new(17, Palette.InkSoft, FontWeight.Bold);
    public static readonly TextStyle Number = new(24, Palette.DeepBlue, FontWeight.Black);
    public static readonly TextStyle Accent = new(24, Palette.DeepRose, FontWeight.Black);
    public static readonly TextStyle Warning = new(18, Palette.Red, FontWeight.Bold);

    public static readonly TextStyle Banner = Outlined(48, Color.White, 5);
    public static readonly TextStyle Title = Outlined(26, Color.White, 3);
    public static readonly TextStyle Light = Outlined(20, Color.White, 2.5f);
    public static readonly TextStyle LightSmall = Outlined(16, Color.White, 2.2f);
    public static readonly TextStyle Gold = Outlined(20, Palette.PaleGold, 2.5f);
    public static readonly TextStyle GoldSmall = Outlined(16, Palette.PaleGold, 2.2f);

    // At small sizes the heaviest weight closes up the kanji.
    private static TextStyle Outlined(float size, Color color, float width) =>
        new(size, color, size < 24 ? FontWeight.Bold : FontWeight.Black) { Outline = new TextOutline(Palette.Ink, width) };
}
