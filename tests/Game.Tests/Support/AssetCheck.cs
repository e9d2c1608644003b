using Korvan.Driver;

namespace Korvan.Tests;

/// <summary>The title's asset step without the title, for tests that need downloaded pictures and voices.</summary>
public static class AssetCheck
{
    private const float Limit = 120;

    /// <summary>Runs a whole check, agreeing to the download.</summary>
    public static void Run(GameDriver driver)
    {
        RunToQuestion(driver);
        Agree(driver);
    }

    public static void Begin()
    {
        var manager = AssetManager.FindOrCreate();
        manager.DownloadAssetBundleCsv();
        manager.LoadManifestToCall();
    }

    /// <summary>Runs until the size of the download is known.</summary>
    public static void RunToQuestion(GameDriver driver)
    {
        Begin();
        driver.RunUntil(() => AssetBundleLoad.Instance.checkedAssetSize);
    }

    public static void Agree(GameDriver driver)
    {
        AssetBundleLoad.Instance.StartAssetBundleDownload();
        driver.RunUntil(() => AssetBundleLoad.loadAllAsset && WaitingBoard.Find() is null, Limit);
    }
}
