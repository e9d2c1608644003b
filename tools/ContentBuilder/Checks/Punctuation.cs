using System.Text.RegularExpressions;

namespace Korvan.ContentBuilder;

/// <summary>Japanese is written with full-width marks: "？" and "（有償）", never "?" or "(有償)" beside kana or kanji.</summary>
public static partial class Punctuation
{
    /// <summary>The tables' texts, and the lines of the web pages, the scenarios and the art's lettering.</summary>
    public static IEnumerable<Problem> Check(Sources sources) =>
        [.. Check(sources.Tables), .. CheckLines([.. sources.Files("pages", "*.html"), .. sources.Files("scenarios", "*.txt"), .. sources.Files("art", "*.svg")])];

    public static IEnumerable<Problem> Check(TableSet tables) =>
        from table in tables.All
        from row in table.Rows
        from cell in row.Cells
        let text = cell.Value as string
        where text is not null && HalfWidthBesideJapanese().IsMatch(Plain(text))
        select new Problem(row.Origin, $"{cell.Key} writes a half-width mark beside Japanese: {text}");

    public static IEnumerable<Problem> CheckLines(IEnumerable<SourceFile> files) =>
        from file in files
        from line in file.ReadText().Split('\n').Select((text, index) => (Text: text, Number: index + 1))
        where HalfWidthBesideJapanese().IsMatch(Plain(line.Text))
        select new Problem($"{file.Origin}({line.Number})", $"A half-width mark beside Japanese: {line.Text.Trim()}");

    // Placeholders such as {0:N0} and tags such as <size=20> are not read.
    private static string Plain(string text) => Markup().Replace(text, "0");

    [GeneratedRegex(@"\{[^}]*\}|<[^>]*>")]
    private static partial Regex Markup();

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}] ?[?!:()]|[?!:()] ?[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]|\([^)]*[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}][^)]*\)")]
    private static partial Regex HalfWidthBesideJapanese();
}
