using SkiaSharp;

namespace Korvan.Engine;

/// <summary>Everything that decides how a text is fitted into its rectangle.</summary>
internal readonly record struct TextFrame(Vector2 Size, Anchor Alignment, bool Wraps, bool Truncates, float? MinSize);

/// <summary>A text fitted and aligned in a frame. Points are measured from the frame's top left, with y up.</summary>
internal sealed class TextBlock : IDisposable
{
    private readonly TextFrame _frame;
    private readonly float _top;
    private readonly List<Run> _runs = [];
    private int _lettersInRuns = -1;
    private SKTextBlob?[]? _letterBlobs;

    public TextBlock(TextRequest request, TextFrame frame)
    {
        _frame = frame;
        Layout = Fit(request, frame);
        Lines = frame.Truncates ? Layout.CutTo(frame.Size) : Layout.Lines;

        var alignment = frame.Alignment.FromUpperLeft();
        float width = frame.Truncates ? Lines.Max(line => line.Width) : Layout.Width;
        float left = (frame.Size.X - width) * alignment.X;
        _top = (Lines[^1].Bottom - frame.Size.Y) * alignment.Y;
        Bounds = new Rect(left, _top - Lines[^1].Bottom, width, Lines[^1].Bottom);
    }

    public TextLayout Layout { get; }

    public List<TextLayout.Line> Lines { get; }

    public Rect Bounds { get; }

    public Vector2 StartOf(TextLayout.Line line) =>
        new((_frame.Size.X - line.Width) * _frame.Alignment.FromUpperLeft().X, _top - line.Baseline);

    /// <summary>The first <paramref name="letterCount"/> letters, in as few blobs as their colours allow.</summary>
    public List<Run> Runs(int letterCount)
    {
        letterCount = Math.Min(letterCount, Layout.Letters.Length);
        if (letterCount != _lettersInRuns)
        {
            DisposeRuns();
            _lettersInRuns = letterCount;
            _runs.AddRange(Placed(letterCount).GroupBy(placed => placed.Letter.Color, (color, letters) => new Run(Blob(letters), color)));
        }

        return _runs;
    }

    /// <summary>One letter on its own, standing at the origin.</summary>
    public SKTextBlob LetterBlob(int index)
    {
        _letterBlobs ??= new SKTextBlob?[Layout.Letters.Length];
        return _letterBlobs[index] ??= Blob([(Layout.Letters[index], Vector2.Zero)]);
    }

    public Rect Caret(int index)
    {
        var letters = Layout.Letters;
        int next = Array.FindIndex(letters, letter => letter.Index >= index);
        var line = next < 0 ? Layout.Lines[^1] : Layout.Lines.Find(line => next < line.End);
        return new Rect(StartOf(line).X + (next < 0 ? line.Width : letters[next].X), _top - line.Bottom, 0, line.Bottom - line.Top);
    }

    /// <summary>The index of the letter that follows the point; null past the end of the text.</summary>
    public int? IndexAt(Vector2 point)
    {
        var line = Lines.FirstOrDefault(line => point.Y >= _top - line.Bottom, Lines[^1]);
        foreach (var letter in Layout.Letters.AsSpan(line.Start..line.End))
        {
            if (letter.Rune.Value == '\n' || point.X < StartOf(line).X + letter.X + letter.Advance / 2)
            {
                return letter.Index;
            }
        }

        return line.End < Layout.Letters.Length ? Layout.Letters[line.End].Index : null;
    }

    public void Dispose()
    {
        DisposeRuns();
        Array.ForEach(_letterBlobs ?? [], blob => blob?.Dispose());
    }

    private static TextLayout Fit(TextRequest request, TextFrame frame)
    {
        float width = frame.Wraps && frame.Size.X > 0 ? frame.Size.X : float.PositiveInfinity;
        var layout = new TextLayout(request, width);
        if (frame.MinSize is { } minSize && frame.Size is { X: > 0, Y: > 0 })
        {
            for (float size = request.Size; size > minSize && !layout.Fits(frame.Size);)
            {
                size = Math.Max(size - 1, minSize);
                layout = new TextLayout(request, width, size / request.Size);
            }
        }

        return layout;
    }

    private IEnumerable<(TextLayout.Letter Letter, Vector2 Position)> Placed(int letterCount) =>
        from line in Lines
        from letter in Layout.Letters.Take(line.Start..Math.Min(line.End, letterCount))
            .Concat(line.Ellipsis is { } ellipsis && letterCount >= line.End ? [ellipsis] : [])
        where !letter.IsBlank
        select (letter, StartOf(line) + new Vector2(letter.X, 0));

    private static SKTextBlob Blob(IEnumerable<(TextLayout.Letter Letter, Vector2 Position)> letters)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var run in letters.GroupBy(placed => (placed.Letter.Glyph.Font, placed.Letter.Size)))
        {
            run.Key.Font.Size = run.Key.Size;
            builder.AddPositionedRun(
                [.. run.Select(placed => placed.Letter.Glyph.Id)],
                run.Key.Font,
                [.. run.Select(placed => new SKPoint(placed.Position.X, -placed.Position.Y - placed.Letter.Glyph.Lift * run.Key.Size))]);
        }

        return builder.Build()!;
    }

    private void DisposeRuns()
    {
        _runs.ForEach(run => run.Blob.Dispose());
        _runs.Clear();
    }

    public readonly record struct Run(SKTextBlob Blob, Color? Color);
}
