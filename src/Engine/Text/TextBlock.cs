using System.Runtime.InteropServices;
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
            AddRuns(letterCount);
        }

        return _runs;
    }

    /// <summary>One letter on its own, standing at the origin.</summary>
    public SKTextBlob LetterBlob(int index)
    {
        _letterBlobs ??= new SKTextBlob?[Layout.Letters.Length];
        return _letterBlobs[index] ??= Blob([new Placed(Layout.Letters[index], Vector2.Zero)]);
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

    // A text changes as often as a battle's numbers do, so its runs are gathered in lists kept from one text to the next, on the
    // game's thread, rather than by queries that allocate for each letter.
    [ThreadStatic]
    private static List<Placed>? t_placed;
    [ThreadStatic]
    private static List<Placed>? t_run;
    [ThreadStatic]
    private static List<(SKFont Font, float Size)>? t_faces;

    // One run for each colour, in the order in which the colours first appear, each with its letters in order.
    private void AddRuns(int letterCount)
    {
        var (placed, run) = (t_placed ??= [], t_run ??= []);
        Place(letterCount, placed);
        for (int first = 0; first < placed.Count; first++)
        {
            var color = placed[first].Letter.Color;
            if (FirstOfColor(placed, color) != first)
            {
                continue;
            }

            run.Clear();
            for (int i = first; i < placed.Count; i++)
            {
                if (placed[i].Letter.Color == color)
                {
                    run.Add(placed[i]);
                }
            }

            _runs.Add(new Run(Blob(CollectionsMarshal.AsSpan(run)), color));
        }

        placed.Clear();
        run.Clear();
    }

    private static int FirstOfColor(List<Placed> placed, Color? color)
    {
        for (int i = 0; i < placed.Count; i++)
        {
            if (placed[i].Letter.Color == color)
            {
                return i;
            }
        }

        return -1;
    }

    // The first letters that are not blank, each line's from its start, with the ellipsis of a line that is shown to its end.
    private void Place(int letterCount, List<Placed> placed)
    {
        var letters = Layout.Letters;
        foreach (var line in Lines)
        {
            var start = StartOf(line);
            for (int i = line.Start; i < Math.Min(line.End, letterCount); i++)
            {
                Add(letters[i]);
            }

            if (line.Ellipsis is { } ellipsis && letterCount >= line.End)
            {
                Add(ellipsis);
            }

            void Add(TextLayout.Letter letter)
            {
                if (!letter.IsBlank)
                {
                    placed.Add(new Placed(letter, start + new Vector2(letter.X, 0)));
                }
            }
        }
    }

    // One positioned run for each font and size, in the order in which they first appear.
    private static SKTextBlob Blob(ReadOnlySpan<Placed> letters)
    {
        var faces = t_faces ??= [];
        faces.Clear();
        foreach (var placed in letters)
        {
            if (!faces.Contains((placed.Letter.Glyph.Font, placed.Letter.Size)))
            {
                faces.Add((placed.Letter.Glyph.Font, placed.Letter.Size));
            }
        }

        using var builder = new SKTextBlobBuilder();
        foreach (var (font, size) in faces)
        {
            int count = 0;
            foreach (var placed in letters)
            {
                count += placed.Letter.Glyph.Font == font && placed.Letter.Size == size ? 1 : 0;
            }

            font.Size = size;
            var buffer = builder.AllocatePositionedRun(font, count);
            var glyphs = buffer.Glyphs;
            var positions = buffer.Positions;
            int at = 0;
            foreach (var placed in letters)
            {
                if (placed.Letter.Glyph.Font == font && placed.Letter.Size == size)
                {
                    glyphs[at] = placed.Letter.Glyph.Id;
                    positions[at++] = new SKPoint(placed.Position.X, -placed.Position.Y - placed.Letter.Glyph.Lift * size);
                }
            }
        }

        faces.Clear();
        return builder.Build()!;
    }

    private void DisposeRuns()
    {
        _runs.ForEach(run => run.Blob.Dispose());
        _runs.Clear();
    }

    public readonly record struct Run(SKTextBlob Blob, Color? Color);

    private readonly record struct Placed(TextLayout.Letter Letter, Vector2 Position);
}
