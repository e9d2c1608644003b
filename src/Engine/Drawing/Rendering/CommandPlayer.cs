using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korvan.Engine;

/// <summary>
/// Carries out a frame's commands on a Skia canvas, whether that is backed by OpenGL or by memory. In memory the frame is drawn in
/// bands of rows side by side, by the <see cref="BandThreads"/>.
/// </summary>
internal sealed class CommandPlayer : IDisposable
{
    private static readonly List<DrawCommand> NoCommands = [];

    private readonly StampCache _stamps = new();
    private readonly List<Placement> _placements = [];
    private readonly List<CanvasPlayer> _players = [];
    private readonly List<(SKSurface Surface, int Top)> _bands = [];
    private readonly Action<int> _playBand;
    private (nint Pixels, int Width, int Height, int BytesPerRow) _target;
    private List<DrawCommand> _commands = NoCommands;

    private readonly int _mostBands;

    /// <param name="mostBands">At most so many bands, one drawing the whole frame.</param>
    public CommandPlayer(int mostBands = int.MaxValue)
    {
        _playBand = PlayBand;
        _mostBands = mostBands;
    }

    /// <summary>Draws onto one canvas; <paramref name="onCpu"/> when its pixels are worked out by the CPU even so.</summary>
    public void Play(List<DrawCommand> commands, SKCanvas canvas, bool onCpu)
    {
        // Under an emulated OpenGL a stamp must be uploaded too, so it takes longer to pay.
        Place(commands, onCpu, patience: canvas.Context is null ? 1 : 24);
        Player(0).Play(CollectionsMarshal.AsSpan(commands), CollectionsMarshal.AsSpan(_placements), canvas, top: 0);
        _stamps.EndFrame();
    }

    /// <summary>Draws into memory with four bytes a pixel: blue, green, red, alpha.</summary>
    public void Play(List<DrawCommand> commands, nint pixels, int width, int height, int bytesPerRow)
    {
        if (_target != (pixels, width, height, bytesPerRow))
        {
            CutBands(pixels, width, height, bytesPerRow);
        }

        Place(commands, onCpu: true, patience: 1);
        _commands = commands;
        BandThreads.Run(_bands.Count, _playBand);
        _commands = NoCommands;
        _stamps.EndFrame();
    }

    public void Dispose()
    {
        DisposeBands();
        _stamps.Dispose();
        foreach (var player in _players)
        {
            player.Dispose();
        }
    }

    private void PlayBand(int band)
    {
        var (surface, top) = _bands[band];
        Player(band).Play(CollectionsMarshal.AsSpan(_commands), CollectionsMarshal.AsSpan(_placements), surface.Canvas, top);
        surface.Flush();
    }

    private CanvasPlayer Player(int band) => _players[band];

    /// <summary>Cuts the frame into bands of whole rows, each a surface over its own rows of the same pixels.</summary>
    private void CutBands(nint pixels, int width, int height, int bytesPerRow)
    {
        DisposeBands();
        // Two bands a thread even out what the rows hold, and a band of fewer rows than this costs more than it saves.
        const int FewestRows = 40;
        int count = BandThreads.Count == 1 ? 1 : Math.Clamp(height / FewestRows, 1, Math.Min(2 * BandThreads.Count, _mostBands));
        for (int band = 0, top = 0; band < count; band++)
        {
            int bottom = height * (band + 1) / count;
            _bands.Add((SKSurface.Create(Skia.Pixels(width, bottom - top), pixels + top * bytesPerRow, bytesPerRow), top));
            top = bottom;
        }

        while (_players.Count < count)
        {
            _players.Add(new CanvasPlayer());
        }

        _target = (pixels, width, height, bytesPerRow);
    }

    private void DisposeBands()
    {
        foreach (var (surface, _) in _bands)
        {
            surface.Dispose();
        }

        _bands.Clear();
        _target = default;
    }

    /// <summary>
    /// Finds, before any band is drawn, where each upright picture lands on the CPU and the stamp that it is copied from, so that
    /// the bands share the stamps.
    /// </summary>
    private void Place(List<DrawCommand> commands, bool onCpu, int patience)
    {
        if (_players.Count == 0)
        {
            _players.Add(new CanvasPlayer());
        }

        _placements.Clear();
        foreach (ref readonly var command in CollectionsMarshal.AsSpan(commands))
        {
            _placements.Add(!onCpu || command is not { Kind: DrawKind.Picture, Exact: false } ? default
                : command.Matrix is { M12: 0, M21: 0 } ? Place(command, patience)
                : PlaceTurned(command, patience));
        }
    }

    private Placement Place(in DrawCommand command, int patience)
    {
        // Rounding the size up keeps a gap from opening between pictures that lie side by side.
        var bounds = command.Matrix.ToSkia().MapRect(command.Area);
        var size = new SKSizeI((int)MathF.Ceiling(bounds.Width - 0.01f), (int)MathF.Ceiling(bounds.Height - 0.01f));
        var area = SKRect.Create(new SKPoint(MathF.Round(bounds.Left), MathF.Round(bounds.Top)), size);
        var key = new StampCache.Key(command.Image!, command.Source, size, command.Matrix.M11 < 0, command.Matrix.M22 < 0, command.Color.WithAlpha(255));
        var stamp = size is { Width: > 0, Height: > 0 } ? _stamps.Find(key, patience) : null;
        return new Placement(true, stamp, area, key.Flip(area));
    }

    /// <summary>
    /// A picture held at an angle, such as a banner that slides in aslant, is copied from a stamp once it has been drawn so twice
    /// running; until then, or where it turns all the time, it is drawn as it is.
    /// </summary>
    private Placement PlaceTurned(in DrawCommand command, int patience)
    {
        var matrix = command.Matrix.ToSkia();
        var bounds = matrix.MapRect(command.Area);
        var size = new SKSizeI((int)MathF.Ceiling(bounds.Width), (int)MathF.Ceiling(bounds.Height));
        var linear = new SKMatrix(Even(matrix.ScaleX), Even(matrix.SkewX), 0, Even(matrix.SkewY), Even(matrix.ScaleY), 0, 0, 0, 1);
        var turn = new StampCache.Turned(linear, command.Area.Size);
        var key = new StampCache.Key(command.Image!, command.Source, size, false, false, command.Color.WithAlpha(255), turn);
        var stamp = size is { Width: > 0, Height: > 0 } ? _stamps.Find(key, patience) : null;
        return stamp is null ? default : new Placement(true, stamp, SKRect.Create(new SKPoint(MathF.Round(bounds.Left), MathF.Round(bounds.Top)), size), default);
    }

    // Turns that differ by less than a pixel's worth across a picture share a stamp.
    private static float Even(float value) => MathF.Round(value * 4096) / 4096;
}
