namespace Korvan;

/// <summary>Draws a sprite with a wider bottom edge, as a floor seen in perspective.</summary>
public sealed class TrapezoidImage : MeshGraphic
{
    public TrapezoidImage() => Material = new TrapezoidMaterial();

    public Sprite? sprite { get; set; }

    /// <summary>The bottom edge's width over the top edge's.</summary>
    public float trapezoidRate { get; set; } = 1.2f;

    /// <summary>How strongly the picture's rows crowd towards the narrow edge.</summary>
    public float depathRate { get; set; } = 1;

    public override Sprite? MainSprite => sprite;

    public void SetNativeSize()
    {
        if (sprite is not null)
        {
            Node.AnchorMax = Node.AnchorMin;
            Node.SizeDelta = sprite.Size;
        }
    }

    protected override void FillMesh(Mesh mesh)
    {
        if (sprite is null)
        {
            base.FillMesh(mesh);
            return;
        }

        var rect = Node.Rect;
        var flare = rect.Width * (trapezoidRate - 1) * 0.5f;
        var (leftBottom, leftTop) = (new Vector2(rect.XMin - flare, rect.YMin), new Vector2(rect.XMin, rect.YMax));
        var (rightTop, rightBottom) = (rect.Max, new Vector2(rect.XMax + flare, rect.YMin));
        mesh.AddQuad(
            new Vertex(leftBottom, Color, Vector2.Zero),
            new Vertex(leftTop, Color, Vector2.UnitY),
            new Vertex(rightTop, Color, Vector2.One),
            new Vertex(rightBottom, Color, Vector2.UnitX));

        if (Material is TrapezoidMaterial material)
        {
            (material.LeftBottom, material.LeftTop, material.RightTop, material.RightBottom) = (leftBottom, leftTop, rightTop, rightBottom);
            material.DepthRate = depathRate;
        }
    }
}
