using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korvan.Engine;

/// <summary>A corner of a triangle. Uv runs from (0, 0) at the sprite's bottom left to (1, 1) at its top right.</summary>
public record struct Vertex(Vector2 Position, Color Color, Vector2 Uv);

/// <summary>A stream of triangles, three vertices each.</summary>
public sealed class Mesh
{
    private readonly List<Vertex> _builtFrom = [];
    private SKVertices? _built;

    public List<Vertex> Vertices { get; } = [];

    /// <summary>Adds six vertices, of which the first and the fourth are opposite corners.</summary>
    public void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d) => CollectionExtensions.AddRange(Vertices, a, b, d, c, d, b);

    /// <summary>Adds the corners in the order bottom left, top left, top right, bottom right.</summary>
    public void AddRect(Rect rect, Color color, Rect uv) =>
        AddQuad(
            new Vertex(rect.Min, color, uv.Min),
            new Vertex(new Vector2(rect.Min.X, rect.Max.Y), color, new Vector2(uv.Min.X, uv.Max.Y)),
            new Vertex(rect.Max, color, uv.Max),
            new Vertex(new Vector2(rect.Max.X, rect.Min.Y), color, new Vector2(uv.Max.X, uv.Min.Y)));

    /// <summary>Gives the same object for as long as the vertices stay the same, which is how a still mesh is recognised.</summary>
    internal SKVertices Build()
    {
        if (_built is null || !CollectionsMarshal.AsSpan(Vertices).SequenceEqual(CollectionsMarshal.AsSpan(_builtFrom)))
        {
            _builtFrom.Clear();
            _builtFrom.AddRange(Vertices);
            _built?.Dispose();
            _built = SKVertices.CreateCopy(
                SKVertexMode.Triangles,
                [.. Vertices.Select(vertex => vertex.Position.ToSkia())],
                [.. Vertices.Select(vertex => vertex.Uv.ToSkia())],
                [.. Vertices.Select(vertex => vertex.Color.ToSkia())]);
        }

        return _built;
    }
}
