namespace Korvan.Engine;

/// <summary>A special way of drawing a graphic.</summary>
public abstract class Material
{
    internal abstract void Draw(Graphic graphic, Painter painter);
}
