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

    // A line ends between two words rather than inside one when that leaves at most this many letters' room empty at its
    // end, and at most half the line.
    private const float MostRoomLeft = 5;

    private readonly TextRequest _request;
    private readonly float _scale;
    private readonly float _size;
    private readonly float _lineSpacing;
    private readonly List<StyledRune> _styled;

    public TextLayout(TextRequest request, float width, float scale = 1)
    {
        (_request, _scale) = (request, scale);
        _size = request.Size * scale;
        _lineSpacing = request.LineSpacing;
        _styled = RichText.Parse(request.Value, request.IsRich);
        Letters = [.. _styled.Select(styled => Shape(styled, request, scale))];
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

    private int EndOfLine(int start, float width)
    {
        float x = 0;
        int lastBreak = start;
        (int Index, float X) lastWordEnd = (start, 0);
        for (int i = start; i < Letters.Length; i++)
        {
            if (Letters[i].Rune.Value == '\n')
            {
                return i + 1;
            }

            if (i > start && LineBreaking.IsAllowedBetween(Letters[i - 1].Rune, Letters[i].Rune))
            {
                lastBreak = i;
                if (LineBreaking.IsBetweenWords(Letters[i - 1].Rune, Letters[i].Rune))
                {
                    lastWordEnd = (i, x);
                }
            }

            x += Letters[i].Advance;
            if (x > width + Tolerance && i > start && !Letters[i].IsBlank)
            {
                float roomLeft = width - lastWordEnd.X;
                return lastWordEnd.Index > start && roomLeft <= Math.Min(width / 2, MostRoomLeft * _size) ? lastWordEnd.Index
                    : lastBreak > start ? lastBreak
                    : i;
            }
        }

        return Letters.Length;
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
