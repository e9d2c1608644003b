using SkiaSharp;

namespace Korvan.ContentBuilder;

/// <summary>The installed typeface that draws each sample letter of the art's lettering, or none where no typeface has it.</summary>
public sealed record Lettering(IReadOnlyList<(string Letter, string? Family)> Faces)
{
    // A Latin letter shows which face the family name finds, kana and kanji whether any face writes Japanese, and the
    // full-width signs whether the face that "M PLUS 2" falls back on for them is there.
    private const string Samples = "Aあ漢【】￥";

    /// <summary>Part of the key of every picture with text, so that art baked before a font arrived is baked again.</summary>
    public string Fingerprint => Hashing.Key(Faces.Select(face => $"{face.Letter} {face.Family}"));

    /// <summary>The sample letters that no installed typeface has, which the art cannot draw.</summary>
    public string Missing => string.Concat(Faces.Where(face => face.Family is null).Select(face => face.Letter));

    public static Lettering Installed()
    {
        // Typefaces are left undisposed: Skia hands the same ones to the rasteriser.
        var style = SKFontStyle.Normal;
        var own = SKTypeface.FromFamilyName(Picture.FontFamily, style);
        return new Lettering([.. Samples.EnumerateRunes().Select(letter => (letter.ToString(), FamilyFor(own, style, letter.Value)))]);
    }

    private static string? FamilyFor(SKTypeface own, SKFontStyle style, int letter)
    {
        if (Has(own, letter))
        {
            return own.FamilyName;
        }

        var other = SKFontManager.Default.MatchCharacter(Picture.FontFamily, style, null, letter);
        return other is not null && Has(other, letter) ? other.FamilyName : null;
    }

    private static bool Has(SKTypeface typeface, int letter)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(letter);
    }
}
