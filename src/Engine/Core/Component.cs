namespace Korvan.Engine;

/// <summary>One behaviour of a <see cref="Engine.Node"/>. Override the hooks that it needs.</summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private bool _isCreated;
    private bool _isDying;
    private List<IDisposable>? _owned;

    /// <summary>The object that carries this component. It is not there yet while the component's own layout method runs.</summary>
    public Node Node { get; internal set; } = null!;

    public string Name => Node.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
            {
                _enabled = value;
                SyncEnabled();
            }
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool IsStarted { get; private set; }

    internal bool IsAwaitingStart { get; set; }

    internal LinkedListNode<Component>? IndexEntry { get; set; }

    internal long Serial { get; set; }

    internal List<Routine>? Routines { get; set; }

    /// <summary>The fields as the layout left them, which is what a copy starts from.</summary>
    internal Component? Blueprint { get; set; }

    /// <summary>Runs a routine up to its first wait. It ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => RoutineScheduler.Start(this, steps);

    public void StopAllRoutines()
    {
        if (Routines is { Count: > 0 })
        {
            foreach (var routine in Routines.ToArray())
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Removes this component, but not its object, at the end of the frame.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    public void DestroyImmediate()
    {
        if (!_isDying)
        {
            RunDestroyHooks();
            Release();
            Node.Detach(this);
        }
    }

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Runs once, inside the call that brings the component to life, even on an inactive object. Children come first.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first update and only while active and enabled.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs every frame after all updates, routines and layout.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs while the object and its children are still there.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>The object's size or pivot changed.</summary>
    protected internal virtual void OnRectChanged()
    {
    }

    /// <summary>A child was added, removed, reordered, shown or hidden.</summary>
    protected internal virtual void OnChildrenChanged()
    {
    }

    /// <summary>The object or one of its ancestors got another parent.</summary>
    protected internal virtual void OnParentChanged()
    {
    }

    internal void CallUpdate() => OnUpdate();

    internal void CallLateUpdate() => OnLateUpdate();

    internal Component ShallowClone() => (Component)MemberwiseClone();

    internal void Own(IDisposable disposable)
    {
        if (IsDestroyed)
        {
            disposable.Dispose();
            return;
        }

        (_owned ??= []).Add(disposable);
    }

    /// <summary>Calls whichever of the created, enable and disable hooks are due.</summary>
    internal void SyncEnabled()
    {
        if (Node is not { IsLive: true } || IndexEntry is null)
        {
            return;
        }

        if (!_isCreated && !_isDying)
        {
            _isCreated = true;
            Guard.Run(static self => self.OnCreated(), this);
        }

        var shouldRun = _enabled && !_isDying && Node.ActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            Lifecycle.StartLater(this);
            Guard.Run(static self => self.OnEnable(), this);
        }
        else
        {
            Guard.Run(static self => self.OnDisable(), this);
        }
    }

    internal void Start()
    {
        IsStarted = true;
        Guard.Run(static self => self.OnStart(), this);
    }

    internal void RunDestroyHooks()
    {
        if (_isDying)
        {
            return;
        }

        _isDying = true;
        SyncEnabled();
        if (_isCreated)
        {
            Guard.Run(static self => self.OnDestroy(), this);
        }
    }

    internal void Release()
    {
        if (IsDestroyed)
        {
            return;
        }

        _isDying = true;
        IsDestroyed = true;
        StopAllRoutines();
        _owned?.ForEach(static disposable => Guard.Run(disposable.Dispose));
        (_owned, Blueprint) = (null, null);
        SceneIndex.Remove(this);
    }
}
