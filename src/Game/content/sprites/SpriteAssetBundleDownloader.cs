/*
 * Runs one sprite request from start to end. Builder collects the settings, and its Create makes
 * the downloader and calls Run. Run looks on the device first and goes straight to Finish on a
 * hit; otherwise it shows a spinner, loads the bundle and continues in OnDownloaded, which looks
 * again. Both paths meet in Finish, which reads the result that Look left in mLoadSprite.
 */
namespace Korvan;

/// <summary>One request for a sprite whose bundle may have to be downloaded first, with a spinner on its image meanwhile.</summary>
public sealed class SpriteAssetBundleDownloader
{
    private readonly Builder mParam;
    private readonly SpriteTarget _target;
    private Sprite? mLoadSprite;

    private SpriteAssetBundleDownloader(Builder param)
    {
        mParam = param;
        // Constructing the target claims the image at once, before the first look, so even a
        // request answered from the device displaces an older one still downloading.
        _target = new SpriteTarget(param.AttachedImage);
    }

    /// <summary>
    /// This must give the same path that GetSprite resolves, or the second look would search
    /// another bundle than the one loaded. CharaMotion with suffix "01_unit/chara_12" gives
    /// "sprites/02_update/04_chara_motion/01_unit/chara_12".
    /// </summary>
    private string BundlePath => SpriteManager.GetAtlasPath(mParam.Atlas) + mParam.AtlasSuffix;

    private void Run()
    {
        // A miss is expected here while the bundle is not on the device, so the missing-sprite
        // warning is silenced. The look after the download leaves it on.
        if (Look(ignoreError: true))
        {
            Finish();
            return;
        }

        _target.ShowSpinner(hideImage: true);
        AssetManager.AsyncLoadBundle(BundlePath, OnDownloaded);
    }

    private void OnDownloaded(bool succeeded)
    {
        if (succeeded)
        {
            Look(ignoreError: false);
        }
        else
        {
            var message = $"画像取れなかった\npath: `{BundlePath}`\nname: `{mParam.SpriteName}`\nscene: `{Scenes.Active?.Name}`";
            Debug.LogError(message.Red(), _target.Image?.Node);
        }

        // After a failed download mLoadSprite is still null from the first look, so the callback
        // receives null.
        Finish();
    }

    private bool Look(bool ignoreError)
    {
        mLoadSprite = SpriteManager.GetSprite(mParam.Atlas, mParam.SpriteName, mParam.AtlasSuffix, mParam.IsNoCache, ignoreError);
        return mLoadSprite is not null;
    }

    private void Finish()
    {
        if (mLoadSprite is not null)
        {
            // Show also enables the image that ShowSpinner hid. It does nothing once the claim is
            // lost, yet the callback below still gets the sprite.
            _target.Show(mLoadSprite, mParam.IsSetNativeSize);
        }

        mParam.OnFinish?.Invoke(mLoadSprite);
    }

    /// <summary>The settings of a request; <see cref="Create"/> runs it.</summary>
    public sealed record Builder(SpriteManager.Atlas Atlas, string SpriteName)
    {
        public string AtlasSuffix { get; init; } = "";

        public AsyncSpriteLoader.OnFinishLoadSprite? OnFinish { get; init; }

        public Image? AttachedImage { get; init; }

        public bool IsNoCache { get; init; }

        public bool IsSetNativeSize { get; init; }

        /// <summary>
        /// The setters return a changed copy and leave this builder as it was, so a call whose
        /// result is dropped has no effect.
        /// </summary>
        public Builder SetAtlas(SpriteManager.Atlas atlas) => this with { Atlas = atlas };

        public Builder SetSpriteName(string spriteName) => this with { SpriteName = spriteName };

        public Builder SetAtlasSuffix(string atlasSuffix) => this with { AtlasSuffix = atlasSuffix };

        public Builder SetOnFinish(AsyncSpriteLoader.OnFinishLoadSprite? onFinish) => this with { OnFinish = onFinish };

        public Builder SetAttachedImage(Image? image) => this with { AttachedImage = image };

        public Builder SetIsNoCache(bool isNoCache) => this with { IsNoCache = isNoCache };

        public Builder SetIsSetNativeSize(bool isSetNativeSize) => this with { IsSetNativeSize = isSetNativeSize };

        public void Create() => new SpriteAssetBundleDownloader(this).Run();
    }
}
