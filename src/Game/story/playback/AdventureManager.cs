namespace Korvan;

using SceneName = SceneTransition.eSceneName;

/// <summary>The one way to play a scenario: it brings in the scenario scene, waits for the end, and puts everything back.</summary>
public sealed class AdventureManager : Adventure.Singleton<AdventureManager>
{
    private const float MusicResumeDelay = 0.5f;

    private string? resumeBgm = "";
    private ScenarioScene? adventureScene;

    public bool IsPlaying { get; private set; }

    /// <summary>The version folder of the scenario host.</summary>
    public int Version { get; set; } = 100002;

    public string PlayingScenarioLabel { get; private set; } = "";

    private static SceneTransition Navigator => SceneTransition.Instance;

    public string GetServerUrl() => string.Format(Const.Global.ServerUrlFormat, Version);

    /// <summary>Plays on top of the current scene and returns to it.</summary>
    public void PlayScenario(string scenarioLabel, Action? onPrepare = null, Action? onPreFinish = null, Action? onPostFinish = null) =>
        TryPlay(scenarioLabel, null, onPrepare, onPreFinish, onPostFinish);

    /// <summary>Plays in place of the current scene and goes on to another.</summary>
    public void LoadScenarioScene(
        string scenarioLabel, SceneName nextScene, Action? onPrepare = null, Action? onPreFinish = null, Action? onPostFinish = null) =>
        TryPlay(scenarioLabel, nextScene, onPrepare, onPreFinish, onPostFinish);

    /// <param name="onPrepare">Runs under the cover of the change into the scenario.</param>
    /// <param name="onPreFinish">Runs under the cover of the change out of it.</param>
    /// <param name="onPostFinish">Runs when that change is over.</param>
    public bool TryPlay(string scenarioLabel, SceneName? nextScene, Action? onPrepare, Action? onPreFinish, Action? onPostFinish)
    {
        if (IsPlaying)
        {
            Debug.LogError("すでにシナリオ再生中だよ");
            return false;
        }

        IsPlaying = true;
        StartRoutine(Playback(scenarioLabel, nextScene, onPrepare, onPreFinish, onPostFinish));
        return true;
    }

    // The navigator drops a request made during another change.
    private static IEnumerator ChangeScene(Action request, Action? whenCovered)
    {
        while (Navigator.IsFadingZoomOut)
        {
            yield return null;
        }

        if (whenCovered is not null)
        {
            Navigator.addFadedAction(whenCovered);
        }

        request();
    }

    /// <summary>Returns the scene that the scenario lies on, if it lies on one.</summary>
    private static Scene? Enter(bool onTop)
    {
        if (onTop)
        {
            Navigator.AddLevel(SceneName.Scenario);
            return Scenes.Active;
        }

        Navigator.LoadLevel(SceneName.Scenario);
        return null;
    }

    private static void Leave(SceneName? nextScene)
    {
        if (nextScene is { } next)
        {
            Navigator.LoadLevel(next);
        }
        else
        {
            Navigator.UnloadLevel(SceneName.Scenario);
        }
    }

    private IEnumerator Playback(string label, SceneName? nextScene, Action? onPrepare, Action? onPreFinish, Action? onPostFinish)
    {
        // Taken when the request is made, for a change under way may still replace the current scene.
        Scene? parent = null;
        try
        {
            yield return ChangeScene(() => parent = Enter(onTop: nextScene is null), onPrepare);
            yield return Wait.Until(() => (adventureScene = Node.FindComponent<ScenarioScene>()) is not null || !Navigator.IsFading);
            if (adventureScene is not null)
            {
                parent?.InputEnabled = false;
                SuspendMusic();
                PlayingScenarioLabel = label;
                yield return adventureScene.StartRoutine(adventureScene.AdventureProcess(label));
            }

            // A return to the title takes the scene away, and with it whoever was waiting for the end.
            if (!adventureScene.IsAlive())
            {
                yield break;
            }

            yield return ChangeScene(() => Leave(nextScene), onPreFinish);
            yield return Wait.While(() => Navigator.IsFadingZoomOut);
        }
        finally
        {
            parent?.InputEnabled = true;
            (adventureScene, IsPlaying, PlayingScenarioLabel) = (null, false, "");
        }

        ResumeMusic();
        onPostFinish?.Invoke();
    }

    private void SuspendMusic()
    {
        resumeBgm = SoundManager.Instance.SoundBgm.PlayingBgm;
        SoundManager.Instance.SoundBgm.StopBgm();
    }

    private void ResumeMusic()
    {
        if (!string.IsNullOrEmpty(resumeBgm) && Navigator.GetSceneName() != nameof(SceneName.Battle))
        {
            SoundManager.Instance.SoundBgm.PlayOrReviveBgm(resumeBgm, MusicResumeDelay);
            resumeBgm = "";
        }
    }
}
