using System.Text;
using SkiaSharp;

namespace Korvan.Engine;

/// <summary>The installed typefaces: the game's own where it has the character, any other where it does not.</summary>
public static class Fonts
{
    public const string Family = "M PLUS 2";

    private static readonly Dictionary<(int CodePoint, FontWeight Weight), Glyph> Glyphs = [];
    private static readonly Dictionary<FontWeight, SKFont?> Preferred = [];
    private static readonly Dictionary<(string Family, FontWeight Weight), SKFont> Fallbacks = [];

    /// <summary>Whether any installed typeface can write Japanese.</summary>
    public static bool HasJapanese => Find('あ', FontWeight.Regular).Id != 0 && Find('戦', FontWeight.Regular).Id != 0;

    /// <summary>Whether an installed typeface has the character, so that it is not drawn as a box.</summary>
    public static bool CanDraw(Rune letter) => Find(letter.Value, FontWeight.Regular).Id != 0;

    /// <summary>Whether the character's shape leaves any ink, as a letter does and a space does not.</summary>
    public static bool LeavesInk(Rune letter)
    {
        var glyph = Find(letter.Value, FontWeight.Regular);
        glyph.Font.GetGlyphWidths([glyph.Id], out var bounds);
        return !bounds[0].IsEmpty;
    }

    internal static Glyph Find(int codePoint, FontWeight weight)
    {
        if (!Glyphs.TryGetValue((codePoint, weight), out var glyph))
        {
            var font = FontFor(codePoint, weight);
            ushort id = font.GetGlyph(codePoint);
            float advance = MathF.Round(font.GetGlyphWidths([id])[0] / font.Size, 3);
            Glyphs[(codePoint, weight)] = glyph = new Glyph(font, id, advance, codePoint is '…' or '‥' ? LiftToMiddle(font, id) : 0);
        }

        return glyph;
    }

    // Japanese sets its rows of dots at mid-height, but a typeface may draw them on the baseline as Western text does.
    private static float LiftToMiddle(SKFont font, ushort id)
    {
        using var outline = font.GetGlyphPath(id);
        return outline is null ? 0 : TextLayout.Middle + outline.TightBounds.MidY / font.Size;
    }

    private static SKFont FontFor(int codePoint, FontWeight weight)
    {
        using var style = new SKFontStyle((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        if (!Preferred.TryGetValue(weight, out var preferred))
        {
            Preferred[weight] = preferred = SKFontManager.Default.MatchFamily(Family, style) is { } own ? Open(own, weight) : null;
        }

        if (preferred?.ContainsGlyph(codePoint) == true)
        {
            return preferred;
        }

        var other = SKFontManager.Default.MatchCharacter(null, style, ["ja"], codePoint) ?? preferred?.Typeface ?? SKTypeface.Default;
        if (!Fallbacks.TryGetValue((other.FamilyName, weight), out var fallback))
        {
            Fallbacks[(other.FamilyName, weight)] = fallback = Open(other, weight);
        }

        return fallback;
    }

    // Unhinted, so that a text takes the same room at every window size.
    private static SKFont Open(SKTypeface typeface, FontWeight weight) =>
        new(typeface, 100)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            Embolden = weight != FontWeight.Regular && !typeface.IsBold,
        };
}

/// <summary>A character's shape in some font, with its advance and how far it is raised as fractions of the font size.</summary>
internal readonly record struct Glyph(SKFont Font, ushort Id, float Advance, float Lift);
