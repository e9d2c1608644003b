namespace Korvan.Engine;

/// <summary>Draws a mesh graphic's sprite between four corners as a floor seen in perspective.</summary>
public sealed class TrapezoidMaterial : Material
{
    private const int Steps = 16;

    public Vector2 LeftBottom { get; set; }

    public Vector2 LeftTop { get; set; }

    public Vector2 RightTop { get; set; }

    public Vector2 RightBottom { get; set; }

    /// <summary>How strongly rows crowd towards the narrow edge: 0 not at all, 1 as in true perspective.</summary>
    public float DepthRate { get; set; } = 1;

    internal override void Draw(Graphic graphic, Painter painter)
    {
        // The graphic hands over its corners while it fills its mesh.
        if (graphic is not MeshGraphic { MainSprite: { } sprite } owner)
        {
            graphic.Draw(painter);
            return;
        }

        var mesh = owner.FilledMesh();
        mesh.Vertices.Clear();
        for (int row = 0; row < Steps; row++)
        {
            for (int column = 0; column < Steps; column++)
            {
                mesh.AddQuad(At(column, row), At(column, row + 1), At(column + 1, row + 1), At(column + 1, row));
            }
        }

        painter.Mesh(mesh, sprite);

        Vertex At(int column, int row) => VertexAt((float)column / Steps, (float)row / Steps, graphic.Color);
    }

    private Vertex VertexAt(float across, float up, Color color)
    {
        float top = Vector2.Distance(LeftTop, RightTop);
        float here = float.Lerp(Vector2.Distance(LeftBottom, RightBottom), top, up);
        float depth = here > 0 ? float.Lerp(up, up * top / here, DepthRate) : up;
        var position = Vector2.Lerp(Vector2.Lerp(LeftBottom, RightBottom, across), Vector2.Lerp(LeftTop, RightTop, across), up);
        return new Vertex(position, color, new Vector2(across, Math.Clamp(depth, 0, 1)));
    }
}
