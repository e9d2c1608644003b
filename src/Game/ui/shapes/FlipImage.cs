namespace Korvan;

/// <summary>An image that is drawn mirrored left to right while it is a simple one.</summary>
public sealed class FlipImage : Image
{
    protected override void Draw(Painter painter)
    {
        Mirrored = Mode == ImageMode.Simple;
        base.Draw(painter);
    }
}
