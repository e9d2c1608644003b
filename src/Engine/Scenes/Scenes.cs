namespace Korvan.Engine;

/// <summary>Loads and unloads the scenes that <see cref="SceneAttribute"/> declares.</summary>
public static class Scenes
{
    private static readonly List<Scene> LoadedList = [];
    private static readonly Queue<SceneOperation> Pending = [];

    static Scenes()
    {
        Reset();
        Statics.OnReset(Reset);
    }

    public static event Action<Scene>? Unloaded;

    /// <summary>Raised with the previous and the new active scene, after the new one's objects were created and before they start.</summary>
    public static event Action<Scene, Scene>? ActiveChanged;

    /// <summary>The scene that new top-level objects join. Before the first load it is an empty one without a name.</summary>
    public static Scene Active { get; private set; } = null!;

    /// <summary>Holds the objects that are kept across loads.</summary>
    public static Scene Persistent { get; private set; } = null!;

    /// <summary>The loaded scenes in the order they were loaded, without <see cref="Persistent"/>.</summary>
    public static IReadOnlyList<Scene> Loaded => LoadedList;

    public static bool IsLoading => Pending.Count > 0;

    public static Scene? Find(string name) => LoadedList.Find(scene => scene.Name == name);

    /// <summary>Loads a scene in place of all others, or on top of them without making it the active one.</summary>
    public static SceneOperation Load(string name, bool additive = false) => Enqueue(() =>
    {
        var layout = Templates.FindScene(name) ?? throw new ArgumentException($"There is no scene \"{name}\".");
        var (previous, scene) = (Active, new Scene(name));
        if (!additive)
        {
            LoadedList.ToList().ForEach(UnloadNow);
            Active = scene;
        }

        LoadedList.Add(scene);
        layout.Build().Attach(null, scene);
        AnnounceActive(previous);
    });

    public static SceneOperation Unload(string name) => Enqueue(() =>
    {
        if (Find(name) is { } scene && LoadedList.Count > 1)
        {
            UnloadNow(scene);
            SetActive(Active == scene ? LoadedList[^1] : Active);
        }
    });

    public static void SetActive(Scene scene)
    {
        var previous = Active;
        Active = scene;
        AnnounceActive(previous);
    }

    /// <summary>Destroys every object, kept ones included, so that their hooks and <c>finally</c> blocks run.</summary>
    public static void DestroyAll()
    {
        LoadedList.ForEach(DestroyRoots);
        DestroyRoots(Persistent);
    }

    internal static void AdvanceLoads()
    {
        if (Pending.TryPeek(out var operation) && operation.AllowActivation)
        {
            Pending.Dequeue().Run();
        }
    }

    private static SceneOperation Enqueue(Action work)
    {
        var operation = new SceneOperation(work);
        Pending.Enqueue(operation);
        return operation;
    }

    private static void UnloadNow(Scene scene)
    {
        // The second pass takes what the destroy hooks of the first made.
        DestroyRoots(scene);
        DestroyRoots(scene);
        LoadedList.Remove(scene);
        foreach (var listener in Delegate.EnumerateInvocationList(Unloaded))
        {
            Guard.Run(listener, scene);
        }
    }

    private static void DestroyRoots(Scene scene) => scene.RootList.ToList().ForEach(root => root.DestroyImmediate());

    private static void AnnounceActive(Scene previous)
    {
        if (previous == Active)
        {
            return;
        }

        foreach (var listener in Delegate.EnumerateInvocationList(ActiveChanged))
        {
            Guard.Run(() => listener(previous, Active));
        }
    }

    private static void Reset()
    {
        (Unloaded, ActiveChanged) = (null, null);
        (Active, Persistent) = (new Scene(""), new Scene("Persistent"));
        Pending.Clear();
        LoadedList.Clear();
        LoadedList.Add(Active);
    }
}
