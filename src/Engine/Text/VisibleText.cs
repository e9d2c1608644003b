using System.Globalization;
using System.Text;

namespace Korvan.Engine;

/// <summary>Sorts characters by what they show of themselves, to judge whether a typed text shows what it says, and anything.</summary>
/// <remarks>The server, which shares no code with the game, sorts them by a copy of these tables; a test holds the two alike.</remarks>
public static class VisibleText
{
    // Default-ignorable code points that are neither format characters nor variation selectors: the Hangul fillers, the Khmer
    // inherent vowels, the combining grapheme joiner and the stretches set aside for more of their kind.
    private static readonly (int First, int Last)[] Fillers =
    [
        (0x034F, 0x034F), (0x115F, 0x1160), (0x17B4, 0x17B5), (0x2065, 0x2065), (0x3164, 0x3164), (0xFFA0, 0xFFA0),
        (0xFFF0, 0xFFF8), (0xE0000, 0xE00FF), (0xE01F0, 0xE0FFF),
    ];

    // Symbols whose shape is nothing at all: the blank braille pattern, the object replacement character (drawn blank by the
    // typefaces that have it) and the null notehead of music. A test looks through the game's fonts for any more.
    private static readonly int[] Blanks = [0x2800, 0xFFFC, 0x1D159];

    /// <summary>
    /// Shows nothing of itself and is no space: a control or format character, a line or paragraph separator, a filler, or a
    /// character that has no meaning that everyone shares. A zero width space can make a name look empty, a right-to-left
    /// override turn it round, a filler stand for a letter that is not there.
    /// </summary>
    /// <remarks>Some lie beyond the first plane (the tag letters), so the test takes whole code points.</remarks>
    public static bool IsHidden(Rune letter) =>
        Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
        || Fillers.Any(range => letter.Value >= range.First && letter.Value <= range.Last);

    /// <summary>
    /// A letter, figure, sign or symbol that leaves a mark of its own: neither hidden, nor a space or a blank of any kind, nor a
    /// mark, which only sits on the letter before it.
    /// </summary>
    public static bool IsVisible(Rune letter) =>
        !IsHidden(letter) && !Rune.IsWhiteSpace(letter) && !Blanks.Contains(letter.Value)
        && Rune.GetUnicodeCategory(letter) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark);
}
