/*
 * Requests sprites through AsyncSpriteLoadHelper and checks what the image shows while a download
 * runs, after it and when it fails. The constructor fills the master data tables and runs a whole
 * asset check first, as the loaders need the tables and the recorded bundle list. From then on a
 * picture comes from memory, from a stored bundle or from the local server, whose faults a test
 * can set by bundle name. The tests share one Image, whose Enabled flag and spinner tell whether a
 * request is still open.
 */
using Korvan.LocalServer;

namespace Korvan.Tests;

using UnitEnemies = Domain.MasterModel.UnitEnemies;

/// <summary>The built content, the local content host and the client's loaders together.</summary>
public sealed class HostedSpriteTests : GameFixture
{
    private const int Seldi = 101001;
    private const int Nerka = 102001;

    private readonly Image _image;

    public HostedSpriteTests() : base(server: true)
    {
        // No one logs in here, so the tables are filled from the local tutorial data, found by the
        // type name of each table.
        foreach (var table in MasterData.GetMasterTableList())
        {
            table.LoadLocalData(App.LocalFileSystem.LoadLocalTutorialMasterData(table.GetType().Name));
        }

        AssetCheck.Run(Driver);
        _image = Show(Ui.Image("Picture", Color.White)).Require<Image>();
    }

    /// <summary>
    /// Samples 16 scattered points rather than the whole texture. The remainders keep them inside:
    /// in a texture of 128 by 128, i = 15 gives 195 and 435, which wrap to 67 and 51.
    /// </summary>
    private static Color[] PixelsOf(Sprite sprite) =>
        [.. Enumerable.Range(0, 16).Select(i => sprite.Texture.GetPixel(i * 13 % sprite.Texture.Width, i * 29 % sprite.Texture.Height))];

    private bool IsSpinning => LoadingIconCreater.SearchLoadingUI(_image) is not null;

    [Fact]
    public void APictureIsDownloadedBehindASpinnerAndThenServedAtOnce()
    {
        AsyncSpriteLoadHelper.AsyncGetCharaIconSprite(Seldi, _image, isSetNativeSize: true);
        // The image stays hidden while it waits, so no empty or outdated picture shows behind the
        // spinner.
        Assert.Equal((false, true), (_image.Enabled, IsSpinning));
        RunUntil(() => _image.Enabled);

        Assert.Equal(("icon_chara_101001", false), (_image.Sprite!.Name, IsSpinning));
        Assert.Equal(_image.Sprite.Size, _image.Node.Rect.Size);
        Assert.Equal(1, _image.Sprite.Texture.GetPixel(100, 100).A);

        AsyncSpriteLoadHelper.AsyncGetItemSprite(Domain.MasterModel.Items.ItemType.Chara, 101002, _image);
        // No frame has run since the request: the first download brought the bundle that holds
        // this icon too.
        Assert.Equal("icon_chara_101002", _image.Sprite.Name);
    }

    [Fact]
    public void APictureWhoseFileTheDiskChangedIsFetchedAgainBehindASpinnerRatherThanShownAsNoise()
    {
        AsyncSpriteLoadHelper.AsyncGetCharaIconSprite(Seldi, _image);
        RunUntil(() => _image.Enabled);
        var pixels = PixelsOf(_image.Sprite!);
        var path = Assert.Single(Directory.GetFiles(Device.PersistentPath, "*chara_icon*"));
        var stored = File.ReadAllBytes(path);
        var spoilt = stored.ToArray();
        for (var at = 100; at < spoilt.Length; at += 4096)
        {
            // A mask other than 0 changes the byte whatever it was.
            spoilt[at] ^= 0x5a;
        }

        File.WriteAllBytes(path, spoilt);
        // Both the loaded bundles and the finished sprites have to go, or the next request would
        // be met from memory and never read the changed file.
        AssetManager.ClearAllTemporaryAssetBundles();
        SpriteLoader.ClearSprite();

        AsyncSpriteLoadHelper.AsyncGetCharaIconSprite(Seldi, _image);
        Assert.True(IsSpinning);
        RunUntil(() => _image.Enabled);

        Assert.Equal("icon_chara_101001", _image.Sprite!.Name);
        Assert.Equal(pixels, PixelsOf(_image.Sprite));
        Assert.Equal(stored, File.ReadAllBytes(path));
    }

    [Fact]
    public void ASlowDownloadDoesNotPaintOverALaterRequest()
    {
        AsyncSpriteLoadHelper.AsyncGetCharaIconSprite(Seldi, _image);
        RunUntil(() => _image.Enabled);
        Sprite? late = null;

        AsyncSpriteLoadHelper.AsyncGetCharaIconSprite(Nerka, _image, sprite => late = sprite);
        // This icon is already on the device and so is shown at once, while the other is still
        // under way. The late sprite must reach its callback without replacing the picture or
        // leaving a spinner.
        AsyncSpriteLoadHelper.AsyncGetCharaIconSprite(Seldi, _image);
        RunUntil(() => late is not null);

        Assert.Equal(("icon_chara_101001", true, false), (_image.Sprite!.Name, _image.Enabled, IsSpinning));
    }

    [Theory]
    [InlineData(false, "chara_201002_2")]
    [InlineData(true, "chara_201001_2")]
    public void AnEnemyBorrowsAnothersMotionsAndFallsBackOnItsOwn(bool lenderFails, string expected)
    {
        // Makes enemy 201001 use the pictures of 201002. When that download is dropped, its own
        // must appear instead.
        UnitEnemies.Get(201001)!.ImageName = "201002";
        if (lenderFails)
        {
            AllowError("画像取れなかった");
            Server.Faults.Inject("chara_201002", new Fault(FaultKind.Drop));
        }

        AsyncSpriteLoadHelper.AsyncGetCharaMotionSprite(201001, SpriteManager.UnitMotion.Walk, iIsEnemy: true, _image);
        RunUntil(() => _image.Enabled);

        Assert.Equal((expected, false), (_image.Sprite?.Name, IsSpinning));
    }

    [Fact]
    public void AStalledDownloadTimesOut()
    {
        AllowError("画像取れなかった");
        Server.Faults.Inject("chara_bust_up_101001", new Fault(FaultKind.Stall));
        var answers = new List<Sprite?>();

        AsyncSpriteLoadHelper.AsyncGetCharaBustUpSprite(Seldi, null, answers.Add);
        // Stops a second short of the limit, where no answer may have come; two more seconds pass
        // it, and the callback must then hear null exactly once.
        Run(AssetManager.TIMEOUT_SECONDS - 1);
        Assert.Empty(answers);
        Run(2);

        Assert.Null(Assert.Single(answers));
    }

    [Fact]
    public void ASceneChangeFreesAllButTheKeptBundlesAndTheCacheReloadsWhatWasFreed()
    {
        Sprite? motion = null, portrait = null;
        AsyncSpriteLoadHelper.AsyncGetCharaMotionSprite(Seldi, SpriteManager.UnitMotion.Attack, iIsEnemy: false, sprite => motion = sprite);
        AsyncSpriteLoadHelper.AsyncGetCharaBustUpNewSprite(Seldi, null, sprite => portrait = sprite);
        RunUntil(() => motion is not null && portrait is not null);
        // Reads a pixel beforehand, so that HasPixels being false later means that the pixels were
        // freed and not that they were never loaded.
        portrait!.Texture.GetPixel(0, 0);

        AssetManager.ClearAllTemporaryAssetBundles(["Sprites/02_update/04_chara_motion/"]);

        Assert.Equal((true, false, false), (motion.IsAlive(), portrait.IsAlive(), portrait.Texture.HasPixels));
        // Answers without a frame in between, so the freed portrait is loaded again from its
        // stored file and not downloaded.
        Assert.True(SpriteManager.GetScenarioSprite("sprites/02_update/chara_bust_up_new/chara_bust_up_new_101001").IsAlive());
    }
}
