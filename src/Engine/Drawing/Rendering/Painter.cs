using SkiaSharp;

namespace Korvan.Engine;

/// <summary>What a graphic draws with. Coordinates are in the graphic's own space; a missing sprite stands for solid colour.</summary>
public sealed class Painter
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    // Two at once take much of the gain; each more holds its own buffers while it works, and the process grows.
    private static readonly ParallelOptions Decoders = new() { MaxDegreeOfParallelism = 2 };

    private readonly List<(int Index, Texture Texture, int Level)> _undecoded = [];
    private Mesh? _collector;

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int malloc_trim(nuint pad);

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int mallopt(int param, int value);

    // Pictures from a megabyte up are mapped and unmapped whole, rather than left behind in the heap of the thread that decoded them.
    static Painter()
    {
        const int MapThreshold = -3;
        if (OperatingSystem.IsLinux())
        {
            _ = mallopt(MapThreshold, 1 << 20);
        }
    }

    internal Painter()
    {
    }

    /// <summary>The part of the graphic's space that can reach the screen.</summary>
    public Rect VisibleRect => Matrix3x2.Invert(Matrix, out var inverse) ? Clip.Transformed(inverse) : default;

    internal List<DrawCommand> Commands { get; set; } = [];

    internal Matrix3x2 Matrix { get; set; }

    /// <summary>The bounds, in the picture's pixels, of what the masks in force let through.</summary>
    internal Rect Clip { get; set; }

    internal Color Tint { get; set; }

    internal bool Additive { get; set; }

    /// <summary>Whether turned pictures are antialiased, which is costly and pointless where their edges are transparent.</summary>
    internal bool SmoothsEdges { get; set; }

    private bool IsUpright => MathF.Abs(Matrix.M12) + MathF.Abs(Matrix.M21) < 1e-5f;

    /// <summary>Applies to everything that this graphic draws from here on.</summary>
    public void Transform(Matrix3x2 matrix) => Matrix = matrix * Matrix;

    public void Sprite(Sprite? sprite, Rect rect, Color color) => Add(sprite, Whole, rect, color, abuts: false);

    /// <summary>Draws a fraction of a sprite so that it joins its neighbours without a seam.</summary>
    public void Patch(Sprite? sprite, Rect fraction, Rect rect, Color color) => Add(sprite, fraction, rect, color, abuts: true);

    /// <summary>Draws a slice of the sprite, as of a pie. Angles are degrees anticlockwise from the right.</summary>
    public void Sector(Sprite? sprite, Rect rect, float start, float sweep, Color color)
    {
        if (sweep != 0 && Shows(rect, color) && sprite?.CanBeDrawn != false)
        {
            Commands.Add(Textured(DrawKind.Sector, sprite, color) with { Matrix = UnitTo(rect) * Matrix, Values = new(start, sweep) });
        }
    }

    public void Mesh(Mesh mesh, Sprite? sprite)
    {
        if (mesh.Vertices.Count > 0 && Tint.A > 0 && sprite?.CanBeDrawn != false)
        {
            Commands.Add(Textured(DrawKind.Mesh, sprite, Color.White) with { Shape = mesh.Build() });
        }
    }

    internal void CollectInto(Mesh? mesh) => _collector = mesh;

    /// <summary>Forgets the pictures still to decode from the command at <paramref name="start"/> on, as those commands are dropped.</summary>
    internal void DropUndecodedFrom(int start) => _undecoded.RemoveAll(picture => picture.Index >= start);

    /// <summary>
    /// Decodes the pictures that this frame draws for the first time, side by side, and puts them into their commands. A new scene
    /// brings many large pictures at once, and decoding them one after another is most of its first frame.
    /// </summary>
    internal void DecodePictures()
    {
        if (_undecoded.Count == 0)
        {
            return;
        }

        var textures = _undecoded.Select(picture => picture.Texture).Distinct().ToList();
        if (textures.Count > 1)
        {
            Parallel.ForEach(textures, Decoders, texture =>
            {
                foreach (var (_, _, level) in _undecoded.Where(picture => picture.Texture == texture).OrderBy(picture => picture.Level))
                {
                    texture.Level(level);
                }
            });

            // Each thread that decoded keeps what it freed for itself; given back, it does not swell the process.
            if (OperatingSystem.IsLinux())
            {
                _ = malloc_trim(0);
            }
        }

        var commands = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Commands);
        foreach (var (index, texture, level) in _undecoded)
        {
            commands[index] = commands[index] with { Image = texture.Level(level) };
        }

        _undecoded.Clear();
    }

    internal bool Shows(Rect rect, Color color) =>
        color.A * Tint.A > 0.002f && rect.HasArea() && rect.Transformed(Matrix).CutTo(Clip).HasArea();

    /// <summary>Draws glyphs whose blob has y running down, grown by <paramref name="outline"/> on every side.</summary>
    internal void Glyphs(SKTextBlob blob, Matrix3x2 placement, Color color, float outline) =>
        Commands.Add(Colored(DrawKind.Glyphs, color) with
        {
            Matrix = Matrix3x2.CreateScale(1, -1) * placement * Matrix,
            Shape = blob,
            Values = new Vector2(outline, 0),
        });

    internal void BeginClip(Rect rect, float cornerRadius) =>
        Commands.Add(new DrawCommand(DrawKind.Clip)
        {
            Matrix = Matrix,
            Area = rect.ToSkia(),
            Antialias = !IsUpright || cornerRadius > 0,
            Values = new Vector2(cornerRadius),
        });

    /// <summary>Gathers what is drawn up to <see cref="End"/> and then draws it as one picture.</summary>
    internal void BeginLayer(Rect bounds, float alpha = 1) =>
        Commands.Add(new DrawCommand(DrawKind.Layer)
        {
            Matrix = Matrix,
            Area = bounds.ToSkia(),
            Color = Color.White.WithAlpha(alpha).ToSkia(),
            Additive = Additive,
        });

    /// <summary>The current layer is kept only where what is drawn up to <see cref="End"/> is opaque.</summary>
    internal void BeginMask() => Commands.Add(new DrawCommand(DrawKind.MaskLayer));

    internal void End() => Commands.Add(new DrawCommand(DrawKind.End));

    /// <summary>The current layer is kept only where the mask is lighter than <paramref name="level"/>.</summary>
    internal void KeepLighterThan(Texture mask, Rect fraction, Rect rect, float level, float softness) =>
        Commands.Add(new DrawCommand(DrawKind.Threshold)
        {
            Matrix = Matrix3x2.CreateScale(1, -1, rect.Center) * Matrix,
            Area = rect.ToSkia(),
            Image = mask.Level(0),
            Source = RowsDown(mask, new Rect(0, 0, mask.Width, mask.Height).Portion(fraction), 1),
            Values = new Vector2(level, softness),
        });

    private void Add(Sprite? sprite, Rect fraction, Rect rect, Color color, bool abuts)
    {
        if (_collector is not null)
        {
            _collector.AddRect(rect, color, fraction);
        }
        else if (Shows(rect, color) && sprite?.CanBeDrawn != false)
        {
            Commands.Add(sprite is null ? Fill(rect, color) : Picture(sprite, fraction, rect, color, abuts));
        }
    }

    private DrawCommand Fill(Rect rect, Color color)
    {
        // Without antialiasing a hairline could fall between two rows of pixels.
        var bounds = rect.Transformed(Matrix);
        return Colored(DrawKind.Fill, color) with { Area = rect.ToSkia(), Antialias = !IsUpright || bounds.Width < 1 || bounds.Height < 1 };
    }

    private DrawCommand Picture(Sprite sprite, Rect fraction, Rect rect, Color color, bool abuts)
    {
        var region = sprite.Region.Portion(fraction);
        var pixels = rect.Size * new Vector2(float.Hypot(Matrix.M11, Matrix.M12), float.Hypot(Matrix.M21, Matrix.M22));
        int level = Texture.LevelFor(Math.Max(pixels.X / region.Width, pixels.Y / region.Height));
        var source = RowsDown(sprite.Texture, region, 1f / (1 << level));
        var texture = sprite.Texture;
        bool decodesLater = _collector is null && !texture.IsDestroyed && !texture.HasLevel(level);
        if (decodesLater)
        {
            _undecoded.Add((Commands.Count, texture, level));
        }

        var command = Colored(DrawKind.Picture, color) with { Image = decodesLater ? null : texture.Level(level), Source = source };

        bool unflipped = IsUpright && Matrix.M11 > 0 && Matrix.M22 < 0;
        bool oneToOne = MathF.Abs(pixels.X - source.Width) < 0.05f && MathF.Abs(pixels.Y - source.Height) < 0.05f;
        if (!unflipped || !(oneToOne || abuts))
        {
            var matrix = Matrix3x2.CreateScale(1, -1, rect.Center) * Matrix;
            return command with { Matrix = matrix, Area = rect.ToSkia(), Antialias = SmoothsEdges && !IsUpright && !abuts };
        }

        // On whole pixels a picture is both sharper and far cheaper to draw.
        var bounds = rect.Transformed(Matrix);
        var area = new SKRect(Snap(bounds.X), Snap(bounds.Y), Snap(bounds.Max.X), Snap(bounds.Max.Y));
        if (!abuts)
        {
            area.Size = source.Size;
        }

        bool untinted = command.Color.WithAlpha(255) == SKColors.White;
        return command with { Matrix = Matrix3x2.Identity, Area = area, Exact = oneToOne && untinted };
    }

    // The bias keeps neighbours that meet on a half pixel from rounding apart.
    private static float Snap(float coordinate) => MathF.Floor(coordinate + 0.513f);

    private DrawCommand Colored(DrawKind kind, Color color) =>
        new(kind) { Matrix = Matrix, Color = (color * Tint).ToSkia(), Additive = Additive };

    private DrawCommand Textured(DrawKind kind, Sprite? sprite, Color color)
    {
        if (sprite is null)
        {
            return Colored(kind, color);
        }

        Matrix3x2.Invert(UnitTo(sprite.Region) * new Matrix3x2(1, 0, 0, -1, 0, sprite.Texture.Height), out var pixelsToUnit);
        return Colored(kind, color) with { Shader = sprite.Texture.Shader, ShaderMatrix = pixelsToUnit };
    }

    private static Matrix3x2 UnitTo(Rect rect) => new(rect.Width, 0, 0, rect.Height, rect.X, rect.Y);

    private static SKRect RowsDown(Texture texture, Rect region, float scale) =>
        SKRect.Create(region.X * scale, (texture.Height - region.Max.Y) * scale, region.Width * scale, region.Height * scale);
}
