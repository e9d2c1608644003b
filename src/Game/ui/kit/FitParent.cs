namespace Korvan;

/// <summary>Sizes an image to the largest that its parent holds without distortion, whatever size its loader gave it.</summary>
public sealed class FitParent : Component
{
    protected override void OnLateUpdate()
    {
        if (Node.Get<Image>()?.Sprite is { } sprite && Node.Parent is { } parent)
        {
            var ratio = parent.Rect.Size / sprite.Size;
            Node.SetSize(sprite.Size * MathF.Min(ratio.X, ratio.Y));
        }
    }
}
