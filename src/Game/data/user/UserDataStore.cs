namespace Korvan.Domain.User;

/// <summary>Owns the singletons that mirror the server's record of the player, and forgets them when the title scene returns.</summary>
internal static class UserDataStore
{
    private static readonly Dictionary<Type, object> ProcessLong = [];
    private static readonly Dictionary<Type, object> SessionLong = [];
    private static bool _watchingScenes;

    static UserDataStore() => Statics.OnReset(Reset);

    /// <summary>The instance that is dropped at the title, from where the login fills a new one.</summary>
    public static T UntilTitle<T>() where T : class, new() => GetOrCreate<T>(SessionLong);

    /// <summary>The instance that lives as long as the process.</summary>
    public static T Kept<T>() where T : class, new() => GetOrCreate<T>(ProcessLong);

    private static T GetOrCreate<T>(Dictionary<Type, object> instances) where T : class, new()
    {
        if (!_watchingScenes)
        {
            _watchingScenes = true;
            Scenes.ActiveChanged += OnActiveSceneChanged;
        }

        if (!instances.TryGetValue(typeof(T), out var instance))
        {
            instances[typeof(T)] = instance = new T();
        }

        return (T)instance;
    }

    private static void OnActiveSceneChanged(Scene previous, Scene next)
    {
        if (next.Name != nameof(SceneTransition.eSceneName.Title))
        {
            return;
        }

        SessionLong.Clear();
        foreach (var holder in ProcessLong.Values.OfType<IEmptiedAtTitle>())
        {
            holder.Empty();
        }
    }

    private static void Reset()
    {
        Scenes.ActiveChanged -= OnActiveSceneChanged;
        _watchingScenes = false;
        SessionLong.Clear();
        ProcessLong.Clear();
    }
}
