using System.Runtime.CompilerServices;

namespace Korvan;

/// <summary>One request's claim on an image. List cells are reused, so a slow download must not paint over a later request.</summary>
internal sealed class SpriteTarget
{
    private static readonly ConditionalWeakTable<Image, SpriteTarget> LatestClaims = [];

    private readonly Image? _image;

    public SpriteTarget(Image? image)
    {
        _image = image;
        if (image is not null)
        {
            LatestClaims.AddOrUpdate(image, this);
        }
    }

    /// <summary>Null once the image is destroyed or claimed by a later request.</summary>
    public Image? Image => _image.IsAlive() && LatestClaims.TryGetValue(_image, out var latest) && latest == this ? _image : null;

    public Node? ShowSpinner(bool hideImage)
    {
        if (Image is not { } image)
        {
            return null;
        }

        image.Enabled &= !hideImage;
        return LoadingIconCreater.AttachLoadingUI(image);
    }

    public void Show(Sprite? sprite, bool isNativeSize)
    {
        if (Image is not { } image)
        {
            return;
        }

        LoadingIconCreater.SearchLoadingUI(image)?.DestroyImmediate();
        image.Enabled = true;
        image.Sprite = sprite;
        if (isNativeSize)
        {
            image.SetNativeSize();
        }
    }
}
