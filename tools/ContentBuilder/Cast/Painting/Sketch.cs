using System.Numerics;
using SkiaSharp;

namespace Korvan.ContentBuilder.Cast;

/// <summary>A shape as it lies in a pose; <paramref name="Scale"/> is how much the pose enlarges it.</summary>
public sealed record Mark(SKPath Path, Style Style, float Scale, IReadOnlyList<Mark> Inlays);

/// <summary>A posed figure, from back to front, that has yet to be painted. The tags choose among its conditional shapes.</summary>
public sealed class Sketch(Palette palette, params string[] tags)
{
    private readonly List<Mark> _marks = [];

    public Palette Palette => palette;

    public IReadOnlyList<Mark> Marks => _marks;

    public SKRect Bounds => _marks.Select(mark => mark.Path.Bounds).Aggregate(SKRect.Union);

    public void Add(IEnumerable<Shape> part, Matrix3x2 transform) => Add(part, point => Vector2.Transform(point, transform));

    public void Add(IEnumerable<Shape> part, Warp warp)
    {
        var origin = warp(Vector2.Zero);
        var area = Vector2.Distance(origin, warp(Vector2.UnitX)) * Vector2.Distance(origin, warp(Vector2.UnitY));
        _marks.AddRange(Place(part, warp, MathF.Sqrt(area)));
    }

    private IEnumerable<Mark> Place(IEnumerable<Shape> shapes, Warp warp, float scale) =>
        from shape in shapes
        where shape.Style.When is [] || shape.Style.When.Any(tags.Contains)
        select new Mark(shape.Outline.Through(warp), shape.Style, scale, [.. Place(shape.Inlays, warp, scale)]);
}
