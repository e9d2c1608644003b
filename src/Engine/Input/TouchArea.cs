namespace Korvan.Engine;

/// <summary>Takes touches in its rectangle and draws nothing.</summary>
public sealed class TouchArea : Graphic
{
    protected internal override void Draw(Painter painter)
    {
    }
}
