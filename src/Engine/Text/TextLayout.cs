using System.Globalization;
using System.Text;

namespace Korvan.Engine;

/// <summary>Everything that decides where a text's letters go, apart from its rectangle.</summary>
internal readonly record struct TextRequest(string Value, bool IsRich, float Size, FontWeight Weight, float LineSpacing);

/// <summary>A text broken into lines. Distances run rightwards and downwards from the top left of the block.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of a line, in font sizes.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>How far above the baseline the middle of a Japanese character lies, in font sizes.</summary>
    public const float Middle = 0.37f;

    // A text given exactly its preferred width must not wrap through rounding.
    private const float Tolerance = 0.05f;

    // A bracketed text this many letters long or shorter is a name, which a line keeps whole where it can.
    private const int LongestName = 10;

    private readonly TextRequest _request;
    private readonly float _scale;
    private readonly float _size;
    private readonly float _lineSpacing;
    private readonly List<StyledRune> _styled;
    private readonly bool[] _isInAName;

    public TextLayout(TextRequest request, float width, float scale = 1)
    {
        (_request, _scale) = (request, scale);
        _size = request.Size * scale;
        _lineSpacing = request.LineSpacing;
        _styled = RichText.Parse(request.Value, request.IsRich);
        Letters = [.. _styled.Select(styled => Shape(styled, request, scale))];
        _isInAName = FindNames();
        int start = 0;
        do
        {
            int end = EndOfLine(start, width);
            AddLine(start, end);
            start = end;
        }
        while (start < Letters.Length);

        if (Letters is [.., { Rune.Value: '\n' }])
        {
            AddLine(start, start);
        }
    }

    public Letter[] Letters { get; }

    public List<Line> Lines { get; } = [];

    public float Size => _size;

    public float Width { get; private set; }

    public float Height => Lines[^1].Bottom;

    /// <summary>The air above the first line and below the last may stick out.</summary>
    public bool Fits(Vector2 room) => Width <= room.X + Tolerance && FitsDownTo(Lines[^1], room.Y);

    public bool FitsDownTo(Line line, float height) => line.Bottom - (LineHeight - 1) * _size <= height + Tolerance;

    /// <summary>
    /// The lines that fit in the room (the first always does). A line with letters past the right edge, and the last
    /// one kept when letters below are left out, are cut short and end in "…".
    /// </summary>
    public List<Line> CutTo(Vector2 room)
    {
        var kept = Lines.Where((line, i) => i == 0 || FitsDownTo(line, room.Y)).ToList();
        bool leavesOutBelow = Letters[kept[^1].End..].Any(letter => !letter.IsBlank);
        for (int i = 0; i < kept.Count; i++)
        {
            bool isTooWide = Letters[kept[i].Start..kept[i].End]
                .Any(letter => !letter.IsBlank && letter.X + letter.Advance > room.X + Tolerance);
            if (isTooWide || (leavesOutBelow && i == kept.Count - 1))
            {
                kept[i] = Ellipsised(kept[i], room.X);
            }
        }

        return kept;
    }

    private static Letter Shape(StyledRune styled, TextRequest request, float scale)
    {
        float size = (styled.Size ?? request.Size) * scale;
        var weight = !styled.Bold ? request.Weight : request.Weight == FontWeight.Regular ? FontWeight.Bold : FontWeight.Black;
        bool hasNoWidth = styled.Rune.Value != '\t'
            && Rune.GetUnicodeCategory(styled.Rune) is UnicodeCategory.Control or UnicodeCategory.Format;
        bool isBlank = hasNoWidth || Rune.IsWhiteSpace(styled.Rune);
        var glyph = Fonts.Find(hasNoWidth || styled.Rune.Value == '\t' ? ' ' : styled.Rune.Value, weight);
        return new Letter(styled.Rune, styled.Index, glyph, size, styled.Color, hasNoWidth ? 0 : glyph.Advance * size, isBlank);
    }

    // A line ends at the break that is worth most: how well it falls between words (see Break), less the room it leaves
    // empty, within the half of the line nearest its end. A break inside a word is taken only when the line has no other.
    private int EndOfLine(int start, float width)
    {
        float x = 0;
        var breaks = new List<(int Index, float X, Break Rank)>();
        for (int i = start; i < Letters.Length; i++)
        {
            if (Letters[i].Rune.Value == '\n')
            {
                return i + 1;
            }

            if (i > start && LineBreaking.IsAllowedBetween(Letters[i - 1].Rune, Letters[i].Rune))
            {
                var rank = _isInAName[i] ? Break.InsideAWord : LineBreaking.Rank(Letters[i - 1].Rune, Letters[i].Rune);
                breaks.Add((i, x, rank));
            }

            x += Letters[i].Advance;
            if (x > width + Tolerance && i > start && !Letters[i].IsBlank)
            {
                var between = breaks.Where(place => place.Rank > Break.InsideAWord).ToList();
                var near = between.Where(place => width - place.X <= width / 2).ToList();
                return near.Count > 0 ? near.MaxBy(place => ((int)place.Rank / 2f - (width - place.X) / _size, place.Rank, place.Index)).Index
                    : between.Count > 0 ? between[^1].Index
                    : breaks.Count > 0 ? breaks[^1].Index
                    : i;
            }
        }

        return Letters.Length;
    }

    // Marks the breaks inside a short bracketed text, such as "「四季の祭り」".
    private bool[] FindNames()
    {
        var isInAName = new bool[Letters.Length + 1];
        for (int open = 0; open < Letters.Length; open++)
        {
            if (!LineBreaking.IsOpening(Letters[open].Rune))
            {
                continue;
            }

            int close = Array.FindIndex(Letters, open + 1, letter => LineBreaking.IsClosing(letter.Rune) || LineBreaking.IsOpening(letter.Rune));
            if (close > open && close - open - 1 <= LongestName && LineBreaking.IsClosing(Letters[close].Rune))
            {
                isInAName.AsSpan(open + 1, close - open).Fill(true);
            }
        }

        return isInAName;
    }

    // Leaves out letters from the end of the line until an ellipsis fits after them, in the style of the last one kept.
    private Line Ellipsised(Line line, float width)
    {
        int end = line.End;
        var style = _styled[Math.Max(line.Start, end - 1)];
        var ellipsis = Shape(style with { Rune = new Rune('…') }, _request, _scale);
        while (end > line.Start
            && (Letters[end - 1].IsBlank || LineBreaking.IsNeverLast(Letters[end - 1].Rune)
                || Letters[end - 1].X + Letters[end - 1].Advance + ellipsis.Advance > width + Tolerance))
        {
            end--;
        }

        ellipsis.X = end > line.Start ? Letters[end - 1].X + Letters[end - 1].Advance : 0;
        return line with { End = end, Width = ellipsis.X + ellipsis.Advance, Ellipsis = ellipsis };
    }

    private void AddLine(int start, int end)
    {
        bool wrapped = end < Letters.Length && Letters[end - 1].Rune.Value != '\n';
        float x = 0;
        float width = 0;
        float size = start == end ? _size : 0;
        foreach (ref var letter in Letters.AsSpan(start..end))
        {
            letter.X = x;
            x += letter.Advance;
            width = wrapped && letter.IsBlank ? width : x;
            size = letter.Rune.Value == '\n' && size > 0 ? size : Math.Max(size, letter.Size);
        }

        float top = Lines is [.., var above] ? above.Top + above.Size * LineHeight * _lineSpacing : 0;
        Lines.Add(new Line(start, end, width, top, size));
        Width = Math.Max(Width, width);
    }

    public record struct Letter(Rune Rune, int Index, Glyph Glyph, float Size, Color? Color, float Advance, bool IsBlank)
    {
        public float X { get; set; }
    }

    /// <summary>A run of letters, which may end in an ellipsis that stands for those left out.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Top, float Size, Letter? Ellipsis = null)
    {
        public float Baseline => Top + Size * (LineHeight / 2 + Middle);

        public float Bottom => Top + Size * LineHeight;
    }
}
