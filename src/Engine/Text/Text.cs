using System.Diagnostics.CodeAnalysis;

namespace Korvan.Engine;

/// <summary>Draws a string in its rectangle. It is laid out again only when the string, its metrics or the rectangle change.</summary>
public partial class Text : Graphic
{
    [NotCopied]
    private (TextRequest Request, TextFrame Frame, TextBlock Block)? _fitted;

    [NotCopied]
    private (TextRequest Request, float Width)? _unwrapped;

    [NotCopied]
    private (TextRequest Request, float Width, float Height)? _wrapped;

    public Text() => BlocksTouches = false;

    [AllowNull]
    public string Value { get; set => field = value ?? ""; } = "";

    public float FontSize { get; set; } = 24;

    public FontWeight Weight { get; set; } = FontWeight.Regular;

    public Anchor Alignment { get; set; } = Anchor.MiddleCenter;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>Whether tags are read (see <see cref="RichText"/>). Switch it off for anything that a player typed.</summary>
    public bool IsRich { get; set; } = true;

    public bool Wraps { get; set; } = true;

    /// <summary>
    /// Leaves out what does not fit, which otherwise runs over the edge: the lines below the rectangle and the end of a
    /// line too wide for it. A line cut short ends in "…".
    /// </summary>
    public bool Truncates { get; set; }

    /// <summary>Lowers the font size, down to <see cref="MinSize"/>, until the text fits its rectangle.</summary>
    public bool ShrinksToFit { get; set; }

    public float MinSize { get; set; } = 12;

    public TextOutline? Outline { get; set; }

    public TextShadow? Shadow { get; set; }

    /// <summary>Draws only this many letters, each where it stands in the whole text: for a typewriter.</summary>
    public int VisibleLetters { get; set; } = int.MaxValue;

    /// <summary>The string as it is read, without tags.</summary>
    public string PlainValue => IsRich ? RichText.Strip(Value) : Value;

    public int LetterCount => Block.Layout.Letters.Length;

    /// <summary>The number of lines shown.</summary>
    public int LineCount => Block.Lines.Count;

    /// <summary>The lines as they are broken on screen.</summary>
    public IEnumerable<string> Lines =>
        Block.Lines.Select(line =>
            string.Concat(Block.Layout.Letters[line.Start..line.End].Select(letter => letter.Rune)).TrimEnd('\n') + line.Ellipsis?.Rune);

    /// <summary>The font size after shrinking.</summary>
    public float FittedSize => Block.Layout.Size;

    /// <summary>The font size of the smallest letter that shows, after shrinking and size tags.</summary>
    public float SmallestLetterSize =>
        Block.Layout.Letters.Where(letter => !letter.IsBlank).Select(letter => letter.Size).DefaultIfEmpty(FittedSize).Min();

    /// <summary>Whether the text, even after wrapping and shrinking, is larger than its rectangle and runs over its edge.</summary>
    public bool Overflows => Value != "" && !Truncates && !Block.Layout.Fits(Node.Rect.Size);

    /// <summary>The width of the longest line when nothing wraps or shrinks.</summary>
    public override float PreferredWidth
    {
        get
        {
            if (_unwrapped?.Request != Request)
            {
                _unwrapped = (Request, new TextLayout(Request, float.PositiveInfinity).Width);
            }

            return _unwrapped.Value.Width;
        }
    }

    /// <summary>The height of the unshrunk text at the rectangle's present width.</summary>
    public override float PreferredHeight
    {
        get
        {
            float width = Wraps && Node.Rect.Width > 0 ? Node.Rect.Width : float.PositiveInfinity;
            if (_wrapped?.Request != Request || _wrapped.Value.Width != width)
            {
                _wrapped = (Request, width, new TextLayout(Request, width).Height);
            }

            return _wrapped.Value.Height;
        }
    }

    private TextRequest Request => new(Value, IsRich, FontSize, Weight, LineSpacing);

    private Vector2 TopLeft => new(Node.Rect.Min.X, Node.Rect.Max.Y);

    private TextBlock Block
    {
        get
        {
            var frame = new TextFrame(Node.Rect.Size, Alignment, Wraps, Truncates, ShrinksToFit ? MinSize : null);
            if (_fitted?.Request != Request || _fitted.Value.Frame != frame)
            {
                _fitted?.Block.Dispose();
                _fitted = (Request, frame, new TextBlock(Request, frame));
            }

            return _fitted.Value.Block;
        }
    }

    public void Apply(TextStyle style)
    {
        FontSize = style.Size;
        Color = style.Color;
        Weight = style.Weight;
        Alignment = style.Alignment;
        Outline = style.Outline;
        Shadow = style.Shadow;
        LineSpacing = style.LineSpacing;
    }

    /// <summary>The upright line, in the object's own space, before the character at an index of <see cref="Value"/>.</summary>
    public Rect CaretAt(int index)
    {
        var caret = Block.Caret(index);
        return RectGeometry.Between(caret.Min + TopLeft, caret.Max + TopLeft);
    }

    /// <summary>The index in <see cref="Value"/> of the caret nearest to a point in the object's own space.</summary>
    public int IndexAt(Vector2 localPoint) => Block.IndexAt(localPoint - TopLeft) ?? Value.Length;

    protected override void OnDestroy()
    {
        _fitted?.Block.Dispose();
        _fitted = null;
    }
}
