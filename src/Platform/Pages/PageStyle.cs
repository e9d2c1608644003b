/*
 * Holds the shared measures, colours and text styles that page-drawing code reads. Static fields
 * are initialised from top to bottom, so the colours must stay above the styles that use them, and
 * Body above the styles copied from it.
 */
namespace Korvan.Platform;

/// <summary>The one style sheet of every page: ink on paper.</summary>
internal static class PageStyle
{
    public const float BlockGap = 12;

    /// <summary>No text of a page is smaller, not even a bullet.</summary>
    public const float Smallest = 15;

    public static readonly Color Paper = Color.Hex("#FFFDF6");
    public static readonly Color Ink = Color.Hex("#2B2440");
    public static readonly Color Heading = Color.Hex("#34478A");
    public static readonly Color Link = Color.Hex("#1B6FD0");
    public static readonly Color Emphasis = Color.Hex("#D42268");
    public static readonly Color Accent = Color.Hex("#E8AE2E");
    public static readonly Color Band = Color.Hex("#F7EDD3");
    public static readonly Color Stripe = Color.Hex("#FBF5E4");
    public static readonly Color Rule = Color.Hex("#D9C596");

    public static readonly TextStyle Body = new(21, Ink) { Alignment = Anchor.UpperLeft, LineSpacing = 1.12f };
    /// <summary>
    /// A copy of Body, so a change to Body's alignment or line spacing reaches this style too.
    /// Title is built on its own and does not follow Body.
    /// </summary>
    public static readonly TextStyle Small = Body with { Size = 18, Color = Color.Hex("#6E6486") };
    public static readonly TextStyle Title = new(28, Heading, FontWeight.Black);
    public static readonly TextStyle Section = Body with { Size = 23, Color = Heading, Weight = FontWeight.Bold };
    /// <summary>
    /// Takes its colour and weight from Section, which takes its alignment and line spacing from
    /// Body.
    /// </summary>
    public static readonly TextStyle Subheading = Section with { Size = 21 };
    public static readonly TextStyle Cell = Body with { Size = 19, LineSpacing = 1 };
    public static readonly TextStyle HeaderCell = Cell with { Color = Paper, Weight = FontWeight.Bold };
}
