using System.Text;
using CsCheck;

namespace Korvan.Tests;

/// <summary>
/// Content hosts that send more than any real one. Each is cut off at the bound of its kind, which the tests state themselves so that a
/// bound moved by a byte fails; the player sees a window, and nothing of the answer is kept.
/// </summary>
public sealed class HostileHostTests : GameFixture
{
    private const long Megabyte = 1024 * 1024;
    private const long ListBound = 4 * Megabyte;
    private const long ManifestBound = 4 * Megabyte;
    private const long BundleCeiling = 64 * Megabyte;
    private const string Common = "sprites/common";
    private const string Banner = "sprites/02_update/05_event/01_banner/home_banner/home_banner_1";

    private readonly ScriptedHost _host = new();

    public HostileHostTests()
    {
        WebRequest.Handler = _host;
        _host.Publish("scenes");
        _host.Publish(Common);
        _host.Publish(Banner);
    }

    private static string RetryTitle => GameStrings.GetString(GameStrings.Key.ConnectionFailedTitle);

    private string TrueList => string.Join(",\n", _host.Files.Select(file => $"{file.Key},{AssetManager.GetCRC32(file.Value):x},{file.Value.Length}"));

    // A list sent without end is cut off one byte past its bound, and the API client offers to ask again; asked again of a host that has
    // mended, it is read and the check goes on.
    [Fact]
    public void AnEndlessBundleListIsCutOffAndOfferedForRetry()
    {
        _host.Padded["assetbundles.csv"] = null;

        AssetCheck.Begin();
        RunUntil(() => Texts.Contains(RetryTitle));

        Assert.Equal(ListBound + 1, _host.BytesSent);
        Assert.Empty(Directory.GetFiles(Device.PersistentPath));
        Assert.Equal("", AssetBundleLoad.csvString);

        _host.Padded.Remove("assetbundles.csv");
        TapText("はい");
        RunUntil(() => AssetBundleLoad.Instance.checkedAssetSize);
        AssetCheck.Agree(Driver);
        Assert.True(AssetBundleLoad.loadAllAsset);
    }

    // A list that its line feeds make exactly as long as the bound is read; a byte more and it is refused.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AListIsReadToItsBoundAndRefusedOneBytePast(int past, bool isRead)
    {
        var list = TrueList;
        _host.List = list + new string('\n', (int)(ListBound - Encoding.UTF8.GetByteCount(list)) + past);

        AssetCheck.Begin();
        RunUntil(() => AssetBundleLoad.Instance.checkedAssetSize || Texts.Contains(RetryTitle));

        Assert.Equal(isRead, AssetBundleLoad.Instance.checkedAssetSize);
        Assert.Equal(!isRead, Texts.Contains(RetryTitle));
    }

    // Each of the three tries of a manifest sent without end is cut off one byte past its bound, and the player is told.
    [Fact]
    public void AnEndlessManifestIsCutOffAtEachTryAndEndsInTheErrorWindow()
    {
        _host.Padded["Android"] = null;

        AssetCheck.Begin();
        RunUntil(() => Texts.Contains("接続が不安定です"));

        Assert.True(AssetManager.instance!.IsNetWorkError());
        Assert.Equal((3, 3 * (ManifestBound + 1)), (_host.RequestsFor("Android"), _host.BytesSent));
        Assert.Equal(0, _host.RequestsFor("assetbundles.csv"));
        Assert.Empty(Directory.GetFiles(Device.PersistentPath));
    }

    // A manifest that says it is exactly as long as the bound is taken in whole; one that says a byte more is refused unread.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AManifestIsTakenToItsBoundAndRefusedOneBytePast(int past, bool isTaken)
    {
        var manifest = new BundleManifest(_host.Files.Keys.ToDictionary(key => key, _ => new string('0', 32))).ToBundle();
        _host.Padded["Android"] = ManifestBound - manifest.Length + past;

        AssetCheck.Begin();
        RunUntil(AssetManager.instance!.IsAllBundleChecked);

        Assert.Equal(isTaken ? ManifestBound : 0, _host.BytesSent / _host.RequestsFor("Android"));
    }

    // A list that gives a bundle 3 GB is damaged, though the host would send that much and more: nothing of it is fetched or kept.
    [Fact]
    public void ABundleListedAt3GBEndsTheCheckBeforeItIsAskedFor()
    {
        _host.List = TrueList.Replace($"{_host.Files[Common].Length}", $"{3L << 30}");
        _host.Padded[Common] = null;

        AssetCheck.Begin();
        RunUntil(() => Texts.Contains("接続が不安定です"));

        Assert.Equal((0, 0), (_host.RequestsFor(Common), _host.BytesSent));
        Assert.Null(WaitingBoard.Find());
        Assert.Empty(Directory.GetFiles(Device.PersistentPath));
    }

    // A listed size may be any up to a bundle's ceiling, and no more.
    [Fact]
    public void AListedSizeIsTakenUpToTheCeilingOfABundle()
    {
        Gen.OneOf(Gen.Long[BundleCeiling - 2, BundleCeiling + 2], Gen.Long[-2, 2], Gen.Long).Sample(size =>
        {
            var list = BundleList.Parse($"{Common},1f,{size}");
            Assert.Equal(size is >= 0 and <= BundleCeiling, list is not null);
            Assert.Equal(list is null ? null : size, list?.Sizes[Common]);
        });
    }

    // The size that the list gives a bundle bounds its download, even where the bytes past it are the bundle's own and its CRC holds:
    // exactly its size is stored, one byte less listed and nothing is.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ABundleIsTakenToItsListedSizeAndRefusedOneBytePast(int short_, bool isStored)
    {
        var banner = _host.Files[Banner].Length;
        _host.List = TrueList.Replace($"{Banner},{AssetManager.GetCRC32(_host.Files[Banner]):x},{banner}",
            $"{Banner},{AssetManager.GetCRC32(_host.Files[Banner]):x},{banner - short_}");
        AssetCheck.Run(Driver);

        Assert.Equal(isStored, Fetch(Banner));
        Assert.Equal(isStored, AssetManager.CheckExistBundle(Banner));
    }

    private bool Fetch(string bundle)
    {
        bool? outcome = null;
        AssetManager.AsyncLoadBundle(bundle, ok => outcome = ok);
        RunUntil(() => outcome is not null);
        return outcome == true;
    }
}
