namespace Korvan.Engine;

/// <summary>A graphic that supplies its own triangles, textured with its <see cref="Graphic.MainSprite"/>.</summary>
public abstract class MeshGraphic : Graphic
{
    /// <summary>Fills an empty mesh; by default with the object's rectangle.</summary>
    protected virtual void FillMesh(Mesh mesh) => mesh.AddRect(Node.Rect, Color, new Rect(0, 0, 1, 1));

    protected internal sealed override void Draw(Painter painter) => painter.Mesh(FilledMesh(), MainSprite);

    internal Mesh FilledMesh()
    {
        var mesh = BeginMesh();
        FillMesh(mesh);
        Modify(mesh);
        return mesh;
    }
}
