namespace Korvan;

/// <summary>The base of components of which there is one, found or created on demand.</summary>
public abstract class SingletonScenelet<T> : Component
    where T : SingletonScenelet<T>, new()
{
    private static T? instance;

    static SingletonScenelet() => Statics.OnReset(() => instance = null);

    /// <summary>The live instance, else one from the loaded scenes, else a new one that survives scene loads.</summary>
    public static T Instance => instance.IsAlive() ? instance! : instance = Node.FindComponent<T>() ?? Create();

    /// <summary>
    /// The first step of <c>OnCreated</c> in a component that lives for the process: keeps its object across scene loads, or
    /// destroys the object and gives false when another copy was there first.
    /// </summary>
    protected bool KeepOne()
    {
        if (Instance != this)
        {
            Node.Destroy();
            return false;
        }

        Node.KeepAcrossScenes();
        return true;
    }

    private static T Create()
    {
        var node = Node.Create(typeof(T).FullName!.Replace($"{nameof(Korvan)}.", ""));
        node.KeepAcrossScenes();
        return node.Add<T>();
    }
}
