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

    private const string Opening = "（［｛「『【〔〈《‘“([{｢";

    private const string Percent = "%％";

    private static readonly string[] Inflections = ["ます", "です", "ませ", "まし", "でし", "した", "ょう", "させ", "れる"];

    // The particles that end a phrase when a new word in kanji, katakana or Latin letters follows.
    private const string Particles = "がでとにのはへもやをてな";

    public static bool IsAllowedBetween(Rune before, Rune after)
    {
        if (Rune.IsWhiteSpace(after) || IsIn(NeverFirst, after) || IsNeverLast(before))
        {
            return false;
        }

        return before.Value is ' ' or '-' || EndsASeparator(before, after) || !(IsPartOfWord(before) && IsPartOfWord(after));
    }

    /// <summary>
    /// How well an allowed break falls between two words. Japanese has no spaces, so a word is told by its script: a
    /// phrase ends at punctuation and after a particle that a new word follows; a bracket bounds a word; kanji and
    /// katakana meeting may be one compound or two words; a run of katakana, of Latin letters or of digits is one word,
    /// and a line should not start with a particle or with the end of an inflection. Western text breaks only between
    /// words.
    /// </summary>
    public static Break Rank(Rune before, Rune after)
    {
        if (before.Value is ' ' or '-' || IsIn(EndsAPhrase, before))
        {
            return Break.AfterPunctuation;
        }

        if (IsNeverLast(after))
        {
            return Break.AtABracket;
        }

        if (EndsASeparator(before, after))
        {
            return Break.AfterASeparator;
        }

        return (ScriptOf(before), ScriptOf(after)) switch
        {
            (Script.Closing, var next) => next == Script.Hiragana ? Break.BeforeAParticle : Break.AtABracket,
            (Script.Hiragana, Script.Hiragana) when EndsAnInflection(before, after) => Break.InsideAWord,
            (Script.Hiragana, Script.Hiragana) => IsIn(Particles, before) ? Break.WithinAPhrase : Break.InsideARun,
            (Script.Hiragana, Script.Katakana) => Break.AfterAParticle,
            (Script.Hiragana, Script.Kanji or Script.Latin or Script.Number) =>
                IsIn(Particles, before) ? Break.AfterAParticle : Break.WithinAPhrase,
            (Script.Number, Script.Katakana) => Break.AfterAParticle,
            (Script.Number, Script.Kanji) => IsIn(Percent, before) ? Break.AfterAParticle : Break.WithinAPhrase,
            (Script.Kanji, Script.Katakana) or (Script.Katakana, Script.Kanji) => Break.BetweenScripts,
            (Script.Latin, Script.Kanji or Script.Katakana) => Break.BetweenScripts,
            (Script.Kanji or Script.Katakana or Script.Latin or Script.Number, Script.Hiragana) => Break.BeforeAParticle,
            (Script.Kanji, Script.Kanji) => Break.InsideARun,
            (Script.Katakana, Script.Katakana) or (Script.Latin or Script.Number, Script.Latin or Script.Number) => Break.InsideAWord,
            _ => Break.WithinAPhrase,
        };
    }

    /// <summary>A letter that a line must not end with, such as an opening bracket.</summary>
    public static bool IsNeverLast(Rune rune) => IsIn(NeverLast, rune);

    /// <summary>A bracket that opens a quotation or a name.</summary>
    public static bool IsOpening(Rune rune) => IsIn(Opening, rune);

    public static bool IsClosing(Rune rune) => IsIn(Closing, rune);

    // "ありませ|ん", "いただけま|す", "突破さ|せ": the ending belongs to the word before it.
    private static bool EndsAnInflection(Rune before, Rune after) =>
        after.Value == 'ん' || Inflections.Contains(string.Concat(before.ToString(), after.ToString()));

    // A path or a name made of words joined by "/" or "_", such as "files/sprites___02_update", has no spaces; it is better broken
    // after a separator (the last of a run) than inside a word.
    private static bool EndsASeparator(Rune before, Rune after) =>
        before.Value is '/' or '\\' || (before.Value == '_' && after.Value != '_');

    private static Script ScriptOf(Rune rune) => rune.Value switch
    {
        >= 0x3041 and <= 0x309F => Script.Hiragana,
        (>= 0x30A0 and <= 0x30FF) or (>= 0xFF66 and <= 0xFF9F) => Script.Katakana,
        (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or 0x3005 or 0x3006 => Script.Kanji,
        _ when Rune.IsDigit(rune) || IsIn(Percent, rune) => Script.Number,
        _ when IsPartOfWord(rune) && Rune.IsLetter(rune) => Script.Latin,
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
        Number,
        Closing,
        Other,
    }
}

/// <summary>
/// How well a line break falls between words, in halves of the letters of room that it is worth leaving empty at the end
/// of a line to break there rather than at the line's very end.
/// </summary>
internal enum Break
{
    InsideAWord = 0,
    BeforeAParticle = 1,
    InsideARun = 2,
    AfterASeparator = 4,
    WithinAPhrase = 6,
    BetweenScripts = 8,
    AtABracket = 10,
    AfterAParticle = 12,
    AfterPunctuation = 14,
}
