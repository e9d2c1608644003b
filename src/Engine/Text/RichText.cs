/*
 * Turns a tagged string into letters that each carry the style in force where they stand. Parse
 * walks the string once and offers the text between "<" and ">" to OpenTags, which either updates
 * its state and consumes the tag or refuses it, so that "<" becomes an ordinary letter. Each
 * letter keeps its index in the string as written, which lets carets be mapped back past the tags.
 * Strip takes the same walk and keeps only the characters.
 */
using System.Globalization;
using System.Text;

namespace Korvan.Engine;

/// <summary>The tags that a text understands: color=#rrggbb[aa] or a name, size=N and b. Anything else is shown as written.</summary>
public static class RichText
{
    private static readonly Dictionary<string, string> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000000",
        ["white"] = "#ffffff",
        ["grey"] = "#808080",
        ["red"] = "#ff0000",
        ["orange"] = "#ffa500",
        ["yellow"] = "#ffff00",
        ["green"] = "#008000",
        ["cyan"] = "#00ffff",
        ["blue"] = "#0000ff",
        ["magenta"] = "#ff00ff",
    };

    /// <summary>The text as it is read, without its tags.</summary>
    public static string Strip(string text) =>
        text.Contains('<') ? string.Concat(Parse(text, readTags: true).Select(letter => letter.Rune.ToString())) : text;

    internal static List<StyledRune> Parse(string text, bool readTags)
    {
        var letters = new List<StyledRune>(text.Length);
        var open = new OpenTags();
        for (int index = 0; index < text.Length;)
        {
            // In "a<b>c" the tag runs from 1 to 3 and "c" keeps index 4. With no ">" ahead, end is
            // -1 and "<" is a letter.
            int end = readTags && text[index] == '<' ? text.IndexOf('>', index) : -1;
            if (end > 0 && open.Apply(text[(index + 1)..end]))
            {
                index = end + 1;
                continue;
            }

            // An unpaired surrogate decodes to U+FFFD with length 1, so the loop still advances.
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out int length);
            letters.Add(open.Style(rune, index));
            index += length;
        }

        return letters;
    }

    private static Color? ParseColor(string value)
    {
        value = NamedColors.GetValueOrDefault(value, value);
        // Six or eight digits after "#"; "#fff" gives null, and its tag is then shown as written.
        return value is ['#', ..] and { Length: 7 or 9 } && value.Skip(1).All(char.IsAsciiHexDigit) ? Color.Hex(value) : null;
    }

    private sealed class OpenTags
    {
        private const float LargestSize = 500;

        private readonly Stack<Color> _colors = [];
        private readonly Stack<float> _sizes = [];
        private int _bold;

        /// <summary>
        /// The innermost open tag wins; null leaves the choice to the text's own colour or size.
        /// </summary>
        public StyledRune Style(Rune rune, int index) =>
            new(rune, index, _colors.TryPeek(out var color) ? color : null, _sizes.TryPeek(out float size) ? size : null, _bold > 0);

        /// <summary>
        /// Returns false without changing any state, so a closing tag with nothing open is shown as
        /// written.
        /// </summary>
        public bool Apply(string tag)
        {
            switch (tag.Split('=', 2))
            {
                case ["color", var value] when ParseColor(value.Trim('"')) is { } color:
                    _colors.Push(color);
                    return true;
                // The test for size > 0 also turns away NaN, and the cap below brings an infinite
                // size down to 500.
                case ["size", var value] when float.TryParse(value, CultureInfo.InvariantCulture, out float size) && size > 0:
                    _sizes.Push(Math.Min(size, LargestSize));
                    return true;
                case ["b"]:
                    _bold++;
                    return true;
                case ["/color"]:
                    return _colors.TryPop(out _);
                case ["/size"]:
                    return _sizes.TryPop(out _);
                case ["/b"] when _bold > 0:
                    _bold--;
                    return true;
                default:
                    return false;
            }
        }
    }
}

/// <summary>A character, its index in the text as written, and what the tags around it say.</summary>
internal readonly record struct StyledRune(Rune Rune, int Index, Color? Color, float? Size, bool Bold);
