/*
 * Walks the tree of nodes under each canvas and turns it into a flat list of draw commands, which
 * a draw call then hands to the CommandPlayer. Prepare must come first, as drawing only replays
 * the list that it left in the painter. Visit goes depth first, a node before its children, so
 * that later commands cover earlier ones, and carries matrix and alpha down as arguments. Clip,
 * matrix and tint are set on the one shared painter, so each step sets what it needs before it
 * adds commands.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korvan.Engine;

/// <summary>Turns the canvases into pictures, in two steps: <see cref="Prepare"/> lists what to draw and a draw call paints it.</summary>
public sealed class Renderer : IDisposable
{
    private readonly Painter _painter = new();
    private readonly CommandPlayer _player;
    private List<DrawCommand> _previous = [];
    private Vector2 _previousSize;

    public Renderer()
        : this(mostBands: int.MaxValue)
    {
    }

    /// <param name="mostBands">At most so many bands of rows drawn side by side on the CPU.</param>
    internal Renderer(int mostBands) => _player = new CommandPlayer(mostBands);

    internal IReadOnlyList<DrawCommand> Commands => _painter.Commands;

    /// <summary>Lists the frame; false when it looks exactly like the one before, so that it need not be drawn.</summary>
    public bool Prepare()
    {
        (_painter.Commands, _previous) = (_previous, _painter.Commands);
        // After the swap this is the list from two frames ago, cleared and filled again, while
        // _previous holds the last frame for the comparison below.
        _painter.Commands.Clear();
        foreach (var canvas in Canvas.Layers())
        {
            _painter.Clip = RectGeometry.Between(Vector2.Zero, Screen.Size);
            // The walk starts at the canvas's own node, so the alpha of groups above it has to be
            // brought in here.
            Visit(canvas.Node, canvas, canvas.Node.WorldMatrix * Camera.WorldToPicture, CanvasGroup.AlphaOf(canvas.Node.Parent));
        }

        // Must precede the comparison and any drawing: until then, a picture not yet decoded has a
        // command with no image.
        _painter.DecodePictures();

        bool resized = _previousSize != Screen.Size;
        _previousSize = Screen.Size;
        return resized || !CollectionsMarshal.AsSpan(_painter.Commands).SequenceEqual(CollectionsMarshal.AsSpan(_previous));
    }

    /// <summary>Paints the frame just prepared, on the CPU, into memory with four bytes a pixel: blue, green, red, alpha.</summary>
    public void Draw(nint pixels, int width, int height, int bytesPerRow) => _player.Play(_painter.Commands, pixels, width, height, bytesPerRow);

    public void Dispose() => _player.Dispose();

    /// <summary>An OpenGL that is emulated on the CPU is spared what the CPU finds costly.</summary>
    internal void DrawOnGpu(SKCanvas canvas, bool isEmulated) =>
        _player.Play(_painter.Commands, canvas, onCpu: isEmulated);

    private void Visit(Node node, Canvas layer, in Matrix3x2 matrix, float alpha)
    {
        var parts = new NodeParts(node, layer);
        // Nested groups multiply: 0.5 inside 0.5 leaves 0.25.
        alpha *= parts.Group?.Alpha ?? 1;
        // Leaving here skips the whole subtree. A zero determinant, as from a scale of 0, flattens
        // everything below to no area.
        if (parts.IsElsewhere || alpha <= 0 || matrix.GetDeterminant() == 0)
        {
            return;
        }

        if (parts.Graphic is { } graphic && parts.SpriteMask?.ShowsGraphic != false)
        {
            Paint(graphic, matrix, graphic.RendererColor.WithAlpha(graphic.RendererColor.A * alpha));
        }

        if (parts.RectMask is null && parts.SpriteMask is null)
        {
            VisitChildren(node, layer, matrix, alpha);
        }
        else
        {
            VisitMaskedChildren(node, parts, layer, matrix, alpha);
        }
    }

    private void VisitChildren(Node node, Canvas layer, in Matrix3x2 matrix, float alpha)
    {
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is { ActiveSelf: true } child)
            {
                // The child's own matrix comes first and the parent's second, as Matrix3x2
                // transforms row vectors.
                Visit(child, layer, child.LocalMatrix * matrix, alpha);
            }
        }
    }

    private void VisitMaskedChildren(Node node, in NodeParts parts, Canvas layer, in Matrix3x2 matrix, float alpha)
    {
        var opening = parts.RectMask?.Opening ?? node.Rect;
        var outerClip = _painter.Clip;
        // Shows, BeginClip and BeginLayer read these. The tint is white because alpha reaches the
        // children through their own colours.
        _painter.Matrix = matrix;
        _painter.Tint = Color.White;
        _painter.Additive = false;
        if (!_painter.Shows(opening, Color.White))
        {
            return;
        }

        // A sprite mask on a node without a graphic has no shape to cut with, so only the
        // rectangular clip applies.
        var shape = parts.SpriteMask is null ? null : parts.Graphic;
        _painter.Clip = outerClip.CutTo(opening.Transformed(matrix));
        _painter.BeginClip(opening, parts.RectMask?.CornerRadius ?? 0);
        if (shape is not null)
        {
            _painter.BeginLayer(opening);
        }

        VisitChildren(node, layer, matrix, alpha);
        if (shape is not null)
        {
            _painter.BeginMask();
            Paint(shape, matrix, Color.White);
            // The Ends close in reverse order: this one cuts the layer to the shape, the next
            // draws the layer, and the last lifts the clip.
            _painter.End();
            _painter.End();
        }

        _painter.End();
        // Siblings visited next must be tested against the outer clip again.
        _painter.Clip = outerClip;
    }

    private void Paint(Graphic graphic, in Matrix3x2 matrix, Color tint)
    {
        _painter.Matrix = matrix;
        _painter.Tint = tint;
        _painter.Additive = graphic.Additive;
        _painter.SmoothsEdges = true;
        int start = _painter.Commands.Count;
        try
        {
            if (graphic.Material is { } material)
            {
                material.Draw(graphic, _painter);
            }
            else
            {
                graphic.Draw(_painter);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // A graphic that throws loses only its own commands. If it began at 10 and the list
            // has reached 14, commands 10 to 13 go, along with the pictures waiting to be decoded
            // into them, whose indices would otherwise point at other commands or past the end.
            _painter.CollectInto(null);
            _painter.DropUndecodedFrom(start);
            _painter.Commands.RemoveRange(start, _painter.Commands.Count - start);
        }
    }
}
