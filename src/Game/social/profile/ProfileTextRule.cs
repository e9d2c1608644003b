using System.Text;

namespace Korvan;

/// <summary>
/// What the server takes as a nickname or a comment, in its own words, so that the input window refuses the same texts before
/// sending them; and, beyond the server's rules, a letter that this game cannot draw.
/// </summary>
public sealed record ProfileTextRule(string Subject, int Longest, bool MayBeEmpty, int Lines)
{
    public static readonly ProfileTextRule Nickname = new("ニックネーム", 10, MayBeEmpty: false, Lines: 1);

    // Two lines of forty letters, however they fall, fit whole at the smallest size in every box that shows a comment: the profile,
    // a friend's or a supporter's cell, and an opponent's cell in the free match, the rank match and the battle history.
    public static readonly ProfileTextRule Comment = new("コメント", 40, MayBeEmpty: true, Lines: 2);

    /// <summary>Whether the text may run to more than one line.</summary>
    public bool TakesLines => Lines > 1;

    /// <summary>What the window says of the limits before anything is typed.</summary>
    public string Limits => TakesLines ? $"{Longest}文字・{Lines}行まで" : $"{Longest}文字まで";

    /// <summary>Why the text would not be taken, or null when it would.</summary>
    public string? Refusal(string typed)
    {
        var text = typed.Trim();
        var letters = text.EnumerateRunes().Where(letter => !(TakesLines && letter.Value == '\n')).ToList();
        return typed == "" && !MayBeEmpty ? LengthRule
            : text == "" && !MayBeEmpty ? VisibleRule
            : text.Length > Longest ? LengthRule
            : TakesLines && text.Count(letter => letter == '\n') >= Lines ? $"{Subject}は{Lines}行以内で入力してください。"
            : letters.Any(VisibleText.IsHidden) ? $"{Subject}に使えない文字が含まれています。"
            : text != "" && !letters.Any(Shows) ? VisibleRule
            : !letters.All(Fonts.CanDraw) ? $"{Subject}に表示できない文字が含まれています。"
            : null;
    }

    // A typeface may draw a symbol as nothing at all, and on a player's screen it is then as blank as a space.
    private static bool Shows(Rune letter) => VisibleText.IsVisible(letter) && Fonts.LeavesInk(letter);

    private string VisibleRule => $"{Subject}には見える文字を1文字以上入れてください。";

    private string LengthRule => MayBeEmpty ? $"{Subject}は{Longest}文字以内で入力してください。" : $"{Subject}は1〜{Longest}文字で入力してください。";
}
