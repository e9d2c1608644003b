using System.Text;

namespace Korvan.Engine;

/// <summary>Where a line of Japanese or Western text may be broken.</summary>
internal static class LineBreaking
{
    private const string NeverFirst =
        "、。，．・：；？！゛゜ヽヾゝゞ々ー～〜…‥）］｝」』】〕〉》’”％♪"
        + "ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;?!)]}%｡､｣ｰﾞﾟ";

    private const string NeverLast = "（［｛「『【〔〈《‘“￥¥$([{｢";

    public static bool IsAllowedBetween(Rune before, Rune after)
    {
        if (Rune.IsWhiteSpace(after) || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
        {
            return false;
        }

        return before.Value is ' ' or '-' || !(IsPartOfWord(before) && IsPartOfWord(after));
    }

    private static bool IsIn(string characters, Rune rune) => rune.IsBmp && characters.Contains((char)rune.Value);

    private static bool IsPartOfWord(Rune rune) => rune.Value is < 0x2000 or (>= '０' and <= '９');
}
