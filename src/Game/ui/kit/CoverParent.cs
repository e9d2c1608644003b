namespace Korvan;

/// <summary>Sizes an image so that it covers its parent without distortion, cropping what is left over.</summary>
public sealed class CoverParent : Component
{
    protected override void OnEnable() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        if (Node.Get<Image>()?.Sprite is { } sprite && Node.Parent is { } parent)
        {
            var ratio = parent.Rect.Size / sprite.Size;
            Node.SetSize(sprite.Size * MathF.Max(ratio.X, ratio.Y));
        }
    }
}
