/*
 * Fetches a sprite by atlas and name and hands it to a callback, with the option of putting it on
 * an image. A plain request becomes a SpriteAssetBundleDownloader, which looks on the device
 * before it downloads. The two-name requests chain two plain ones: the second starts from the
 * callback of the first, so they do not run side by side. The variant with an image keeps the
 * claim and the spinner itself, passes no image down, and ends in FinishAsyncGetSprite.
 */
namespace Korvan;

/// <summary>Requests for sprites whose bundles may not be on the device yet. An answer that is at hand comes within the call.</summary>
public class AsyncSpriteLoader : SpriteManager
{
    protected AsyncSpriteLoader()
    {
    }

    public delegate void OnFinishLoadSprite(Sprite? sprite);

    public static void AsyncGetSprite(
        Atlas atlas,
        string spriteName,
        string atlasSuffix,
        Image? image,
        OnFinishLoadSprite? onFinish = null,
        bool SetIsSetNativeSize = false)
    {
        new SpriteAssetBundleDownloader.Builder(atlas, spriteName)
            .SetAtlasSuffix(atlasSuffix)
            .SetAttachedImage(image)
            .SetOnFinish(onFinish)
            .SetIsSetNativeSize(SetIsSetNativeSize)
            .Create();
    }

    public static void AsyncGetSprite(Atlas atlas, string spriteName, string atlasSuffix, OnFinishLoadSprite? onFinish) =>
        AsyncGetSprite(atlas, spriteName, atlasSuffix, null, onFinish);

    /// <summary>Asks for the first sprite and, when that is not named or yields nothing, for the second.</summary>
    public static void AsyncTryGetSprite(
        Atlas atlas,
        string firstSearchKey,
        string firstSearchAtlasSuffix,
        string nextSerchKey,
        string nextSerchAtlasSuffix,
        OnFinishLoadSprite? onFinish)
    {
        if (string.IsNullOrEmpty(firstSearchKey))
        {
            // An unnamed first sprite counts as a failed answer, which moves straight on to the
            // second name.
            OnFirstAnswer(null);
        }
        else
        {
            AsyncGetSprite(atlas, firstSearchKey, firstSearchAtlasSuffix, OnFirstAnswer);
        }

        void OnFirstAnswer(Sprite? sprite)
        {
            if (sprite is null)
            {
                // The caller's onFinish is handed over as it is, so it also hears a null when the
                // second search fails.
                AsyncGetSprite(atlas, nextSerchKey, nextSerchAtlasSuffix, onFinish);
            }
            else
            {
                onFinish?.Invoke(sprite);
            }
        }
    }

    public static void AsyncTryGetSprite(
        Atlas atlas,
        string firstSearchKey,
        string firstSearchAtlasSuffix,
        string nextSerchKey,
        string nextSerchAtlasSuffix,
        Image image,
        bool isSetNativeSize)
    {
        // The claim is taken before the search starts. If another request claims the image during
        // the download, target.Image turns null and this late sprite is not painted.
        var target = new SpriteTarget(image);
        var spinner = target.ShowSpinner(hideImage: false);
        AsyncTryGetSprite(atlas, firstSearchKey, firstSearchAtlasSuffix, nextSerchKey, nextSerchAtlasSuffix, sprite =>
        {
            // target.Image is read when the answer arrives, not when the request starts. A sprite
            // that was found for an image since claimed elsewhere still gives true, so no error is
            // logged.
            if (!FinishAsyncGetSprite(target.Image, sprite, spinner, isSetNativeSize))
            {
                Debug.LogError($"spriteが取得出来なかった : atlas:{atlas} suffix:{firstSearchKey}, {nextSerchKey}", target.Image?.Node);
            }
        });
    }

    /// <summary>False when there is no sprite. An image that is gone is not a failure.</summary>
    public static bool FinishAsyncGetSprite(Image? image, Sprite? loadSprite, Node? loadingUI, bool isSetNativeSize)
    {
        if (loadSprite is not null && image.IsAlive())
        {
            loadingUI.OrNull()?.DestroyImmediate();
            // This takes a fresh claim on the image, so a caller must pass one it still owns, as
            // target.Image ensures. A plain stored reference would override a newer request.
            new SpriteTarget(image).Show(loadSprite, isSetNativeSize);
        }

        return loadSprite is not null;
    }
}
