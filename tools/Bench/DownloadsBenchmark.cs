using Korvan.Desktop;
using Korvan.Driver;
using static Korvan.SceneTransition;

namespace Korvan.Bench;

/// <summary>What checking the downloaded files against their CRCs costs: at a start, and on opening the gacha and the unit list.</summary>
internal static class DownloadsBenchmark
{
    private const int Rounds = 15;

    public static IEnumerable<Figure> Run()
    {
        using var driver = new GameDriver(new GameOptions());
        driver.LogIn();
        var listed = new Dictionary<string, uint>();
        AssetManager.GetCRCList(listed);
        var atStart = listed.Keys.Where(name => !BundleList.IsOnDemand(name)).ToList();

        driver.Go(eSceneName.Gacha);
        driver.Run(2);
        var gacha = AssetManager.GetLoadedAssetBundleNameList();

        driver.Go(eSceneName.Team);
        driver.Tap("ButtonUnitView");
        driver.WaitFor("UnitGrid");
        driver.Run(2);
        var unitList = AssetManager.GetLoadedAssetBundleNameList();

        return
        [
            new("start_compare_ms", Enumerable.Range(0, Rounds).Select(_ => Measure.Milliseconds(() => Compare(listed))).Median()),
            new("start_check_ms", CheckMs(atStart, withReading: true)),
            new("start_check_mb", MegabytesOf(atStart)),
            new("gacha_check_ms", CheckMs(gacha, withReading: false)),
            new("gacha_check_mb", MegabytesOf(gacha)),
            new("unit_list_check_ms", CheckMs(unitList, withReading: false)),
            new("unit_list_check_mb", MegabytesOf(unitList)),
        ];
    }

    // The start's whole comparison of the list with the device, which now reads and checks each bundle that the start fetches.
    private static void Compare(Dictionary<string, uint> listed)
    {
        var comparison = AssetManager.GetDownloadUrlsAsync(listed, new List<string>());
        while (comparison.MoveNext())
        {
        }
    }

    // A screen read its bundles before they were checked too, so only the CRC is new there; the start reads them only to check them.
    private static double CheckMs(List<string> bundles, bool withReading)
    {
        var files = bundles.Select(name => File.ReadAllBytes(AssetManager.GetLocalBundlePath(name)!)).ToList();
        return Enumerable.Range(0, Rounds).Select(_ => Measure.Milliseconds(() =>
        {
            foreach (var (name, bytes) in bundles.Zip(files))
            {
                AssetManager.GetCRC32(withReading ? File.ReadAllBytes(AssetManager.GetLocalBundlePath(name)!) : bytes);
            }
        })).Median();
    }

    private static double MegabytesOf(List<string> bundles) =>
        bundles.Sum(name => new FileInfo(AssetManager.GetLocalBundlePath(name)!).Length) / 1048576.0;
}
