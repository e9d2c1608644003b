using Korvan.Common;
using Korvan.Common.Effect;

namespace Korvan;

public sealed partial class SceneTransition
{
    private const float FadeSeconds = 0.5f;
    private const string CameraName = "Main Camera";
    private const int WindowOrder = 0;
    private const int FadeOrder = 1;

    private IEnumerator Change(string left, string target, Action<SceneOperation>? postLoadAction)
    {
        // Behind a shut-down window the game goes nowhere: the change waits for good, and its OK ends the game.
        yield return Wait.While(
            () => APIConnector.Instance is { IsConnecting: true } or { WaitingConnectionCount: > 0 } || ModalShutDown.IsShown);
        Scene[] leaving = [.. Scenes.Loaded];
        yield return Cover(leaving);
        yield return Clear(leaving, unload: false, freesAll: target == nameof(eSceneName.Battle));
        if (left != target && AssetManager.instance is not null)
        {
            AssetManager.ClearAllTemporaryAssetBundles([SpriteManager.GetAtlasPath(SpriteManager.Atlas.Common)!, .. _ExceptPathList]);
            _ExceptPathList.Clear();
            yield return null;
        }

        // A scene that lay on top goes with the one beneath it.
        AddSceneParent = "";
        _AddSceneExceptPathListDic.Clear();

        var load = Scenes.Load(target);
        yield return load;
        Guard.Run(() => postLoadAction?.Invoke(load));
        yield return SetUp(Scenes.Active);
        BindSprites(Scenes.Active);
        Uncover();
        TelopManager.Instance.OpenTelop();
    }

    private IEnumerator Add(string added)
    {
        yield return Cover([]);
        _AddSceneExceptPathListDic[added] = AssetManager.GetLoadedAssetBundleNameList();
        yield return Scenes.Load(added, additive: true);
        ShowCamera(nextScene, false);
        yield return SetUp(Scenes.Find(added));
        (AddSceneParent, nextScene) = (nextScene, added);
        BindSprites(Scenes.Find(added));
        Uncover();
    }

    private IEnumerator Unload(string removed)
    {
        Scene[] leaving = [.. Scenes.Loaded.Where(scene => scene.Name == removed)];
        yield return Cover(leaving);
        yield return Clear(leaving, unload: true);
        yield return Scenes.Unload(removed);
        (nextScene, AddSceneParent) = (Scenes.Active.Name, "");
        ShowCamera(nextScene, true);
        _AddSceneExceptPathListDic.Remove(removed, out var bundlesBeneath);
        AssetManager.ClearAllTemporaryAssetBundles(bundlesBeneath ?? []);
        yield return null;
        Uncover();
    }

    private IEnumerator Cover(Scene[] leaving)
    {
        Array.ForEach(leaving, scene => scene.InputEnabled = false);
        FadeManager.Instance.ZoomIn(false);
        yield return Wait.Seconds(FadeSeconds);

        var actions = m_FadedAction;
        m_FadedAction = null;
        foreach (var action in Delegate.EnumerateInvocationList(actions))
        {
            Guard.Run(action);
        }
    }

    private void Uncover()
    {
        FadeManager.Instance.ZoomOut(FadeSeconds);
        isFading = false;
    }

    /// <summary>Lets go of what the leaving scenes used, one kind of thing a frame.</summary>
    /// <param name="freesAll">Whether the pictures that nothing refers to are freed for certain, not as the runtime sees fit.</param>
    private static IEnumerator Clear(Scene[] leaving, bool unload, bool freesAll = false)
    {
        EffectSystem.Instance.Clear();
        var images = leaving.SelectMany(AllIn<Image>).ToList();
        if (!unload)
        {
            // A shut-down window that opened while the screen was being covered stays, over the next scene, until its OK.
            ModalBase.GetModalCanvas().Children.Where(window => window.Get<ModalShutDown>() is null).ToList()
                .ForEach(window => window.Destroy());
        }

        images.ForEach(image => image.Sprite = null);
        SpriteLoader.ClearSprite();
        yield return null;
        SoundManager.Instance.ClearPoolAudioClip();
        yield return null;
        ScenodeManager.Clear();
        yield return null;
        yield return null;
        Resources.UnloadUnused();
        yield return null;

        // The decoded pixels of the pictures left behind lie outside the managed heap, and only their finalizers free them. A collection
        // left to the runtime, which weighs the managed heap alone, may be declined: between menus that keeps a menu's pictures decoded for
        // its next showing, but before a battle, which decodes more than any other scene, it kept some 50 MB of them through it.
        GC.Collect(GC.MaxGeneration, freesAll ? GCCollectionMode.Forced : GCCollectionMode.Optimized);
        yield return Wait.Seconds(0.1f);
    }

    /// <summary>Runs a scene's set-up with the windows raised over the cover, so that the player can answer those that it opens.</summary>
    private IEnumerator SetUp(Scene? scene)
    {
        var initializer = scene?.Roots.SelectMany(root => root.GetAllInChildren<ISceneInitializer>()).FirstOrDefault();
        if (initializer is null)
        {
            yield break;
        }

        var windows = ModalBase.GetModalCanvas().Parent!.Require<Canvas>();
        var cover = FadeManager.Instance.GetCanvas();
        windows.SortOrder = cover.SortOrder + 1;

        // A routine of its own, so that a set-up which throws does not leave the screen covered for good.
        var setUp = StartRoutine(initializer.Initialize());
        try
        {
            yield return setUp;
        }
        finally
        {
            setUp.Stop();
            (windows.SortOrder, cover.SortOrder) = (WindowOrder, FadeOrder);
        }
    }

    private static void BindSprites(Scene? scene) => AllIn<SpriteReferenceSerializer>(scene).ForEach(reference => reference.BindeSprite());

    private static void ShowCamera(string scene, bool isShown) =>
        AllIn<Camera>(Scenes.Find(scene)).Find(camera => camera.Name == CameraName)?.Node.SetActive(isShown);

    private static List<T> AllIn<T>(Scene? scene)
        where T : Component => [.. scene?.Roots.SelectMany(root => root.GetAllInChildren<T>(includeInactive: true)) ?? []];
}
