namespace Korvan;

/// <summary>
/// The navigator that every change of scene goes through. A change asked for while another runs, or while the game is ending, is dropped.
/// </summary>
public sealed partial class SceneTransition : SingletonScenelet<SceneTransition>
{
    private readonly Subject<eSceneName> preLoadLevelSubject = new();
    private readonly List<string> _ExceptPathList = [];
    private readonly Dictionary<string, List<string>> _AddSceneExceptPathListDic = [];
    private string prevScene = "";
    private string nextScene = "";
    private bool isFading;
    private Action? m_FadedAction;
    private Routine? transition;

    /// <summary>The scenes, each under the name that its layout is registered with.</summary>
    public enum eSceneName
    {
        Title,
        Debug,
        Battle,
        Gacha,
        Gallery,
        Home,
        Mission,
        Profile,
        Scenario,
        Shop,
        QuestSelect,
        Team,
        Friend,
        None,
        Guild,
    }

    /// <summary>The scene beneath while another lies on top of it, otherwise empty.</summary>
    public string AddSceneParent { get; private set; } = "";

    public bool IsFading => isFading;

    /// <summary>
    /// Whether the game is ending in the shut-down window, which a change of scene would take away with the scene, leaving a game that
    /// cannot go on to be played on: no change is made then.
    /// </summary>
    public static bool IsEnding => ModalShutDown.IsShown;

    public bool IsFadingZoomOut => isFading || FadeManager.Instance.IsOutTween();

    /// <summary>Announces the target of a full change, while <see cref="GetSceneName"/> still gives the old scene.</summary>
    public Observable<eSceneName> preLoadLevel => preLoadLevelSubject;

    /// <summary>The current scene or, from the start of a change, the one being loaded.</summary>
    public string GetSceneName() => nextScene;

    /// <summary>The scene that a link names, by its name in any case and never by its number.</summary>
    public static eSceneName? FindLinkedScene(string name) =>
        Enum.GetValues<eSceneName>().Where(scene => scene is not (eSceneName.None or eSceneName.Debug)).Cast<eSceneName?>()
            .FirstOrDefault(scene => name.Equals(scene.ToString(), StringComparison.OrdinalIgnoreCase));

    public string GetPrevSceneName() => prevScene;

    /// <summary>Runs an action once, when the next change has covered the screen.</summary>
    public void addFadedAction(Action action) => m_FadedAction += action;

    public void removeFadedAction(Action action) => m_FadedAction -= action;

    /// <summary>Keeps the bundles whose names contain this text loaded through the next change.</summary>
    public void addExceptPath(string? path)
    {
        if (path is not null)
        {
            _ExceptPathList.Add(path);
        }
    }

    public void LoadLevel(eSceneName scene, Action<SceneOperation>? postLoadAction = null)
    {
        if (isFading || IsEnding)
        {
            return;
        }

        isFading = true;
        preLoadLevelSubject.OnNext(scene);
        (prevScene, nextScene) = (nextScene, scene.ToString());
        Begin(Change(Scenes.Active.Name, nextScene, postLoadAction), "LoadScene : " + scene);
    }

    /// <summary>Goes back to the scene before this one, or home when there was none.</summary>
    public void LoadPrevLevel(Action<SceneOperation>? postLoadAction = null) =>
        LoadLevel(Enum.TryParse(prevScene, out eSceneName scene) ? scene : eSceneName.Home, postLoadAction);

    /// <summary>Goes to the title, cutting short any other change.</summary>
    public void ToTitle(Action<SceneOperation>? postLoadAction = null)
    {
        if (IsEnding || (isFading && nextScene == nameof(eSceneName.Title)))
        {
            return;
        }

        transition?.Stop();
        isFading = false;
        LoadLevel(eSceneName.Title);
    }

    /// <summary>Lays a scene over the current one.</summary>
    public void AddLevel(eSceneName iAddScene)
    {
        if (!isFading && Scenes.Find(iAddScene.ToString()) is null)
        {
            Begin(Add(iAddScene.ToString()), "LoadScene : " + iAddScene);
        }
    }

    public void UnloadLevel(eSceneName iUnloadScene) => UnloadLevel(iUnloadScene.ToString());

    public void UnloadLevel(string iUnloadScene)
    {
        if (!isFading)
        {
            Begin(Unload(iUnloadScene), "UnloadScene : " + iUnloadScene);
        }
    }

    protected override void OnCreated()
    {
        if (KeepOne())
        {
            nextScene = Scenes.Active.Name;
            Scenes.ActiveChanged += OnActiveSceneChanged;
        }
    }

    protected override void OnDestroy() => Scenes.ActiveChanged -= OnActiveSceneChanged;

    private void OnActiveSceneChanged(Scene previous, Scene active)
    {
        AnalyticsLogsSender.ChangeScene(active.Name);

        // The first scene and the fall-back to the title are loaded past the navigator.
        if (!isFading)
        {
            nextScene = active.Name;
        }
    }

    private void Begin(IEnumerator change, string logLine)
    {
        isFading = true;
        transition = StartRoutine(change);
        Debug.Log(logLine);
    }
}
