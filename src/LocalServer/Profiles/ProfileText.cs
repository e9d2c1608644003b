using System.Globalization;
using System.Text;

namespace Korvan.LocalServer;

/// <summary>A text that other players read beside a player's name: it must show what it says, and show something.</summary>
/// <remarks>
/// The game, which shares no code with the server, checks a text by a copy of these rules before sending it; a test holds the two
/// alike.
/// </remarks>
internal sealed record ProfileText(string Subject, int Longest, bool MayBeEmpty, int Lines)
{
    public static readonly ProfileText Nickname = new("ニックネーム", 10, MayBeEmpty: false, Lines: 1);

    // Two lines of forty letters, however they fall, fit whole at the smallest size in every box that shows a comment: the profile,
    // a friend's or a supporter's cell, and an opponent's cell in the free match, the rank match and the battle history.
    public static readonly ProfileText Comment = new("コメント", 40, MayBeEmpty: true, Lines: 2);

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

    /// <summary>The text without the spaces at its ends, or a refusal that says what is wrong with it.</summary>
    /// <param name="kept">The text kept now, or null when there is none. It was taken by the rules of its day, which may have been
    /// looser, and both texts of a profile are sent together: so the one that the player leaves as it is stays, and only a changed
    /// one must meet today's rules.</param>
    public string Take(string typed, string? kept)
    {
        if (kept is not null && (typed == kept || typed.Trim() == kept))
        {
            return kept;
        }

        var text = typed.Trim();
        var letters = text.EnumerateRunes().ToList();
        // Spaces alone meet the length they seem to have, so they are told that they show nothing.
        Refusal.Unless(typed != "" || MayBeEmpty, ErrorCode.InvalidRequest, LengthRule);
        Refusal.Unless(text != "" || MayBeEmpty, ErrorCode.InvalidRequest, VisibleRule);
        Refusal.Unless(text.Length <= Longest, ErrorCode.InvalidRequest, LengthRule);
        Refusal.Unless(!TakesLines || text.Count(letter => letter == '\n') < Lines, ErrorCode.InvalidRequest, LineRule);
        Refusal.Unless(!letters.Any(IsRefused), ErrorCode.InvalidRequest, $"{Subject}に使えない文字が含まれています。");
        Refusal.Unless(text == "" || letters.Any(IsVisible), ErrorCode.InvalidRequest, VisibleRule);
        return text;
    }

    private bool TakesLines => Lines > 1;

    private string LineRule => $"{Subject}は{Lines}行以内で入力してください。";

    private string VisibleRule => $"{Subject}には見える文字を1文字以上入れてください。";

    private string LengthRule => MayBeEmpty ? $"{Subject}は{Longest}文字以内で入力してください。" : $"{Subject}は1〜{Longest}文字で入力してください。";

    private bool IsRefused(Rune letter) => IsHidden(letter) && !(TakesLines && letter.Value == '\n');

    // What shows nothing of itself and is no space: a zero width space can make a name look empty, a right-to-left override
    // turn it round, a filler stand for a letter that is not there, and nobody can show a letter that has no meaning yet.
    // Some lie beyond the first plane (the tag letters), so the test takes whole code points.
    internal static bool IsHidden(Rune letter) =>
        Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
        || Fillers.Any(range => letter.Value >= range.First && letter.Value <= range.Last);

    // A letter, figure, sign or symbol that leaves a mark of its own: no space of any kind, no blank, and no mark, which only
    // sits on the letter before it.
    internal static bool IsVisible(Rune letter) =>
        !IsHidden(letter) && !Rune.IsWhiteSpace(letter) && !Blanks.Contains(letter.Value)
        && Rune.GetUnicodeCategory(letter) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark);
}
