using System.Text;

namespace Korvan.Engine;

/// <summary>Where a line of Japanese or Western text may be broken, and which of those places stand between words.</summary>
internal static class LineBreaking
{
    private const string NeverFirst =
        "、。，．・：；？！゛゜ヽヾゝゞ々ー～〜…‥）］｝」』】〕〉》’”％♪"
        + "ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;?!)]}%｡､｣ｰﾞﾟ";

    private const string NeverLast = "（［｛「『【〔〈《‘“￥¥$([{｢";

    // A line may end after these, whatever follows.
    private const string EndsAPhrase = "、。，．！？!?｡､";

    // A line may end after these unless a particle follows.
    private const string Closing = "）］｝」』】〕〉》’”)]}｣";

    // The particles that end a phrase when a new word in kanji, katakana or Latin letters follows.
    private const string Particles = "がでとにのはへもやをてな";

    public static bool IsAllowedBetween(Rune before, Rune after)
    {
        if (Rune.IsWhiteSpace(after) || IsIn(NeverFirst, after) || IsNeverLast(before))
        {
            return false;
        }

        return before.Value is ' ' or '-' || !(IsPartOfWord(before) && IsPartOfWord(after));
    }

    /// <summary>
    /// Whether an allowed break falls between two words rather than inside one. Japanese has no spaces, so a word is
    /// told by its script: a phrase ends at punctuation, before an opening bracket, after a particle that a kanji,
    /// katakana or Latin word follows, and where kanji and katakana meet. Western text breaks only between words.
    /// </summary>
    public static bool IsBetweenWords(Rune before, Rune after)
    {
        if (before.Value is ' ' or '-' || IsIn(EndsAPhrase, before) || IsNeverLast(after))
        {
            return true;
        }

        return (ScriptOf(before), ScriptOf(after)) switch
        {
            (Script.Closing, var next) => next != Script.Hiragana,
            (Script.Hiragana, Script.Katakana) => true,
            (Script.Hiragana, Script.Kanji or Script.Latin) => IsIn(Particles, before),
            (Script.Kanji, Script.Katakana) or (Script.Katakana, Script.Kanji) => true,
            _ => false,
        };
    }

    /// <summary>A letter that a line must not end with, such as an opening bracket.</summary>
    public static bool IsNeverLast(Rune rune) => IsIn(NeverLast, rune);

    private static Script ScriptOf(Rune rune) => rune.Value switch
    {
        >= 0x3041 and <= 0x309F => Script.Hiragana,
        (>= 0x30A0 and <= 0x30FF) or (>= 0xFF66 and <= 0xFF9F) => Script.Katakana,
        (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or 0x3005 or 0x3006 => Script.Kanji,
        _ when IsPartOfWord(rune) && Rune.IsLetterOrDigit(rune) => Script.Latin,
        _ when IsIn(Closing, rune) => Script.Closing,
        _ => Script.Other,
    };

    private static bool IsIn(string characters, Rune rune) => rune.IsBmp && characters.Contains((char)rune.Value);

    private static bool IsPartOfWord(Rune rune) => rune.Value is < 0x2000 or (>= '０' and <= '９');

    private enum Script
    {
        Hiragana,
        Katakana,
        Kanji,
        Latin,
        Closing,
        Other,
    }
}
