using System.Reflection;

namespace Korvan.Engine;

/// <summary>Decides when components start, update and go.</summary>
internal static class Lifecycle
{
    private static readonly Dictionary<Type, (bool Starts, bool Updates, bool LateUpdates)> HooksByType = [];
    private static readonly List<Component> Updating = [];
    private static readonly List<Component> LateUpdating = [];
    private static readonly Queue<Component> Starting = [];
    private static readonly Queue<EngineObject> Dying = [];

    static Lifecycle() => Statics.OnReset(() =>
    {
        Updating.Clear();
        LateUpdating.Clear();
        Starting.Clear();
        Dying.Clear();
    });

    public static void Register(Component component)
    {
        SceneIndex.Add(component);
        component.Blueprint = NodeCopier.TakeBlueprint(component);
        var hooks = HooksOf(component.GetType());
        if (hooks.Updates)
        {
            Updating.Add(component);
        }

        if (hooks.LateUpdates)
        {
            LateUpdating.Add(component);
        }
    }

    public static void StartLater(Component component)
    {
        if (!component.IsStarted && !component.IsAwaitingStart && HooksOf(component.GetType()) != default)
        {
            component.IsAwaitingStart = true;
            Starting.Enqueue(component);
        }
    }

    public static void DestroyLater(EngineObject thing) => Dying.Enqueue(thing);

    public static void StartPending()
    {
        while (Starting.TryDequeue(out var component))
        {
            component.IsAwaitingStart = false;
            if (component.IsActiveAndEnabled)
            {
                component.Start();
            }
        }
    }

    public static void Update() => CallEach(Updating, static component => component.CallUpdate());

    public static void LateUpdate() => CallEach(LateUpdating, static component => component.CallLateUpdate());

    public static void DestroyPending()
    {
        while (Dying.TryDequeue(out var thing))
        {
            (thing as Node)?.DestroyImmediate();
            (thing as Component)?.DestroyImmediate();
        }
    }

    private static void CallEach(List<Component> components, Action<Component> hook)
    {
        components.RemoveAll(static component => component.IsDestroyed);

        // A hook may add components, so the list is walked by index.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsActiveAndEnabled: true, IsStarted: true } component)
            {
                Guard.Run(hook, component);
            }
        }
    }

    private static (bool Starts, bool Updates, bool LateUpdates) HooksOf(Type type)
    {
        if (!HooksByType.TryGetValue(type, out var hooks))
        {
            HooksByType[type] = hooks = (Overrides(type, "OnStart"), Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate"));
        }

        return hooks;
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [])?.DeclaringType != typeof(Component);
}
