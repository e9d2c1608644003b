/*
 * Plays one scenario from loading to its end, with two coroutines that share finishInitialized.
 * AdventureProcess starts the engine, has DownloadChapters fetch the data and then plays the
 * label, while Initialize waits for the flag. The flag is also set after a failure, so that the
 * wait ends, but then nothing is played.
 */
using Korvan.Platform;

namespace Korvan;

/// <summary>The scenario scene: starts the scenario player, fetches one label's chapters and plays it to its end.</summary>
public sealed partial class ScenarioScene : Component, ISceneInitializer
{
    public const string ScenarioConfigFileName = "scenario_config";

    private const int ErrorWindowOrder = 2;

    private ScenarioEngine engine = null!;
    private ScenarioStarter starter = null!;
    private bool finishInitialized;

    /// <summary>
    /// The result is a folder in the chapter address, so it has to match the server's names; an
    /// unlisted platform logs an error and gives an empty string.
    /// </summary>
    public static string GetPlatformName()
    {
        if (Device.PlatformName is "Android" or "iOS" or "OSX" or "Windows")
        {
            return Device.PlatformName;
        }

        Debug.LogError("Not support " + Device.PlatformName);
        return "";
    }

    /// <summary>Keeps the screen covered until <see cref="AdventureProcess"/>, which runs beside it, is ready to play.</summary>
    public IEnumerator Initialize()
    {
        if (!finishInitialized)
        {
            // Skipped once loading has finished, because the scenario may already be playing by
            // then.
            engine.CloseUi();
        }

        yield return Wait.Until(() => finishInitialized);
    }

    public IEnumerator AdventureProcess(string scenarioLabel)
    {
        finishInitialized = false;
        (starter.RootResourceDir, starter.ServerUrl) = ("NorvaAdventureProject", AdventureManager.Instance.GetServerUrl());

        var hasFailed = false;
        yield return starter.LoadEngineAsync(() => hasFailed = true);
        if (hasFailed)
        {
            Debug.LogError("初期化に失敗したので終了");
        }
        else
        {
            yield return DownloadChapters(scenarioLabel, () => hasFailed = true);
        }

        finishInitialized = true;
        if (!hasFailed)
        {
            engine.ResetParameters();
            engine.JumpScenario(scenarioLabel);
            yield return Wait.Until(() => engine.IsEndScenario);
        }
    }

    public IEnumerator DownloadChapters(string scenarioLabel, Action Error)
    {
        // Goes through the configuration first and the label's own chapter second, stopping at the
        // first that is missing.
        foreach (var name in (string[])[ScenarioConfigFileName, scenarioLabel])
        {
            var address = $"{starter.ServerUrl}/{GetPlatformName()}/{name}.chapter.asset";
            if (!starter.Lists(address))
            {
                Debug.LogError("アセットバンドルマニフェストに含まれてません : " + address);
            }
            else if (!engine.Library.Has(address))
            {
                yield return starter.LoadChapterAsync(address, engine.Library);
            }

            // Asks the library instead of trusting the load, so an unlisted address and a load
            // that brought nothing end the same way, while a chapter that was already there
            // passes. The label's chapter must also contain the label itself.
            if (!engine.Library.Has(address) || (name == scenarioLabel && engine.Library.Find(name) is null))
            {
                yield return ShowError();
                // Called only after the player has closed the error window, so the caller learns
                // of the failure then.
                Error();
                yield break;
            }
        }

        engine.RebuildLayers();
    }

    private static IEnumerator ShowError()
    {
        // The window canvas may belong to the scene beneath, whose input is switched off.
        var canvas = ModalBase.GetModalCanvas().Root.Require<Canvas>();
        // Saved before both are overwritten, so that closing the window puts them back; input that
        // was off is switched off again.
        var (order, owner) = (canvas.SortOrder, canvas.Node.Scene!);
        var hadInput = owner.InputEnabled;
        (canvas.SortOrder, owner.InputEnabled) = (ErrorWindowOrder, true);

        var window = ModalCommonMessage.OpenBig("シナリオエラー", "シナリオデータが見つかりませんでした。");
        yield return Wait.While(() => window.IsAlive());
        (canvas.SortOrder, owner.InputEnabled) = (order, hadInput);
    }
}
