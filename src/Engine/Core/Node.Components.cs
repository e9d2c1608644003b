namespace Korvan.Engine;

public sealed partial class Node
{
    // Replaced on every change, so that a hook may add or remove components while they are being walked.
    private Component[] _components = [];

    public ReadOnlySpan<Component> Components => _components;

    /// <summary>The oldest component of this type or interface on an active object, in any scene.</summary>
    public static T? FindComponent<T>()
        where T : class => SceneIndex.FindComponent<T>();

    public static List<T> FindComponents<T>()
        where T : class => SceneIndex.FindComponents<T>();

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a new component. It is configured before its created hook runs.</summary>
    public T Add<T>(T component, Action<T>? configure = null)
        where T : Component
    {
        if (IsDestroyed || component.Node is not null)
        {
            throw new InvalidOperationException($"{typeof(T).Name} cannot be added to \"{Path}\".");
        }

        component.Node = this;
        _components = [.. _components, component];
        configure?.Invoke(component);
        if (IsLive)
        {
            Lifecycle.Register(component);
            component.SyncEnabled();
        }

        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The component that the layout is known to hold.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>()
        where T : class => [.. _components.Where(component => !component.IsDestroyed).OfType<T>()];

    /// <summary>The first component on this object or, depth first, below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
        {
            found = includeInactive || _children[i].ActiveSelf ? _children[i].GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(this);
        return found;

        void Collect(Node node)
        {
            foreach (var component in node._components)
            {
                if (component is T match && !component.IsDestroyed)
                {
                    found.Add(match);
                }
            }

            foreach (var child in node._children)
            {
                if (includeInactive || child.ActiveSelf)
                {
                    Collect(child);
                }
            }
        }
    }

    /// <summary>The first component on this object or the nearest ancestor.</summary>
    public T? GetInParent<T>(bool includeInactive = false)
        where T : class => (includeInactive || ActiveInHierarchy || !IsLive ? Get<T>() : null) ?? Parent?.GetInParent<T>(includeInactive);

    internal void Detach(Component component)
    {
        _components = [.. _components.Where(other => other != component)];
    }

    private void ForEachComponent(Action<Component> action)
    {
        foreach (var component in _components)
        {
            action(component);
        }
    }

    private void Notify(Action<Component> hook)
    {
        foreach (var component in _components)
        {
            if (component.IsActiveAndEnabled)
            {
                Guard.Run(hook, component);
            }
        }
    }
}
