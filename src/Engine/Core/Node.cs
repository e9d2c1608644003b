namespace Korvan.Engine;

/// <summary>
/// A named object of a scene: a rectangle with children and components. A node made by the constructor or by <see cref="Ui"/> is
/// dormant, with no hooks running, until it is put under a live parent.
/// </summary>
public sealed partial class Node(string name) : EngineObject
{
    private readonly List<Node> _children = [];
    private string _name = name;
    private bool _isDying;
    private List<IDisposable>? _owned;

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value)
            {
                return;
            }

            SceneIndex.Remove(this);
            _name = value;
            if (IsLive)
            {
                SceneIndex.Add(this);
            }
        }
    }

    /// <summary>A free label by which code can recognise an object.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The scene that the object lives in; null while it is dormant.</summary>
    public Scene? Scene { get; private set; }

    public bool IsLive => Scene is not null;

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    /// <summary>The children in drawing and layout order. Walk it by index in code that runs every frame.</summary>
    public IReadOnlyList<Node> Children => _children;

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || (value = Math.Clamp(value, 0, siblings.Count - 1)) == siblings.IndexOf(this))
            {
                return;
            }

            siblings.Remove(this);
            siblings.Insert(value, this);
            Parent?.NotifyChildrenChanged();
        }
    }

    internal LinkedListNode<Node>? IndexEntry { get; set; }

    private List<Node>? Siblings => Parent?._children ?? Scene?.RootList;

    /// <summary>Makes a live, empty object under a parent, or at the top of the active scene.</summary>
    public static Node Create(string name, Node? parent = null) => new Node(name).Spawn(parent);

    /// <summary>The oldest active object with this name, or at the end of this "a/b/c" path, in any scene.</summary>
    public static Node? Find(string path) => SceneIndex.FindNode(path);

    /// <summary>Puts a dormant tree under a parent, or at the top of the active scene, which brings it to life.</summary>
    public Node Spawn(Node? parent = null)
    {
        if (parent is null)
        {
            Attach(null, Scenes.Active);
        }
        else
        {
            SetParent(parent);
        }

        return this;
    }

    /// <summary>A live, deep copy named "…(Clone)". See <see cref="NotCopiedAttribute"/> for what a copy keeps.</summary>
    /// <param name="includes">Which components the copy gets; by default all.</param>
    public Node Copy(Node? parent = null, Predicate<Component>? includes = null) => NodeCopier.Copy(this, includes).Spawn(parent);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
        {
            return;
        }

        ActiveSelf = active;
        SyncActivity();
        Parent?.NotifyChildrenChanged();
    }

    /// <summary>Moves the object to the end of another parent's children; null moves it to the top of its scene.</summary>
    /// <param name="keepWorld">Keeps where it is and how large it looks, instead of its anchored position, size delta and scale.</param>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (parent == Parent || _isDying)
        {
            return;
        }

        if (parent is { IsDestroyed: true } || parent?.IsWithin(this) == true || (IsLive && parent is { IsLive: false }))
        {
            throw new InvalidOperationException($"\"{Path}\" cannot become a child of \"{parent!.Path}\".");
        }

        var (position, scale, rotation, size) = (Position, WorldScale, WorldRotation, Rect.Size);
        Attach(parent, parent is null ? Scene : parent.Scene);
        if (keepWorld)
        {
            RestoreWorldPose(position, scale, rotation, size);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the given object or lies anywhere below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The child with this name, or at this "a/b" path, active or not.</summary>
    public Node? Child(string path) => Child(path.AsSpan());

    /// <summary>The first object with this name at any depth below, active or not.</summary>
    public Node? Descendant(string name) => Subtree().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This object and everything below it, in drawing order.</summary>
    public List<Node> Subtree()
    {
        List<Node> nodes = [];
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            node._children.ForEach(Collect);
        }
    }

    /// <summary>Lets the object survive scene loads. It leaves its parent, if it has one.</summary>
    public void KeepAcrossScenes()
    {
        if (!_isDying && (Parent is not null || Scene != Scenes.Persistent))
        {
            Attach(null, Scenes.Persistent);
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    /// <summary>The children go at the end of the frame, but leave this object, its layout and all searches at once.</summary>
    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.Destroy();
            child.SetActive(false);
            child.SetParent(null);
        }
    }

    public void DestroyImmediate()
    {
        if (_isDying)
        {
            return;
        }

        // All hooks run before anything is released, so each still sees the whole tree.
        var doomed = Subtree();
        doomed.ForEach(static node => node._isDying = true);
        doomed.ForEach(static node => node.ForEachComponent(static component => component.RunDestroyHooks()));

        var parent = Parent;
        Siblings?.Remove(this);
        Subtree().ForEach(static node => node.Release());
        parent?.NotifyChildrenChanged();
    }

    public override string ToString() => Path;

    internal void Own(IDisposable disposable)
    {
        if (IsDestroyed)
        {
            disposable.Dispose();
            return;
        }

        (_owned ??= []).Add(disposable);
    }

    internal void Attach(Node? parent, Scene? scene)
    {
        var (oldParent, wasLive) = (Parent, IsLive);
        Siblings?.Remove(this);
        Parent = parent;
        (parent?._children ?? scene?.RootList)?.Add(this);
        InvalidateWorld();
        RefreshRect();

        if (wasLive)
        {
            var moved = Subtree();
            moved.ForEach(node => node.Scene = scene);
            SyncActivity();
            moved.ForEach(static node => node.Notify(static component => component.OnParentChanged()));
        }
        else if (scene is not null)
        {
            Awaken(scene);
        }

        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }

    private Node? Child(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        foreach (var child in _children)
        {
            if ((slash < 0 ? path : path[..slash]).SequenceEqual(child.Name) && (slash < 0 ? child : child.Child(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    // The whole tree can be found before the first hook runs.
    private void Awaken(Scene scene)
    {
        List<Component> components = [];
        Enter(this);
        components.ForEach(static component => component.SyncEnabled());

        void Enter(Node node)
        {
            node.Scene = scene;
            node.ActiveInHierarchy = node.ActiveSelf && node.Parent is not { ActiveInHierarchy: false };
            SceneIndex.Add(node);
            node._children.ForEach(Enter);
            node.ForEachComponent(Lifecycle.Register);
            components.AddRange(node._components);
        }
    }

    // Flags first and hooks afterwards, so that a hook sees a consistent tree and may change it again.
    private void SyncActivity()
    {
        var changed = ScratchList<Node>.Rent();
        RefreshActivity(changed);
        foreach (var node in changed)
        {
            node.ForEachComponent(static component =>
            {
                if (!component.Node.ActiveInHierarchy)
                {
                    component.StopAllRoutines();
                }

                component.SyncEnabled();
            });
        }

        ScratchList<Node>.Return(changed);
    }

    private void RefreshActivity(List<Node> changed)
    {
        var active = IsLive && ActiveSelf && Parent is not { ActiveInHierarchy: false };
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        foreach (var child in _children)
        {
            child.RefreshActivity(changed);
        }

        changed.Add(this);
    }

    private void Release()
    {
        (_isDying, IsDestroyed, ActiveInHierarchy) = (true, true, false);
        ForEachComponent(static component => component.Release());
        _owned?.ForEach(static disposable => Guard.Run(disposable.Dispose));
        SceneIndex.Remove(this);
        (_owned, Parent, Scene) = (null, null, null);
        _children.Clear();
    }

    private void NotifyChildrenChanged() => Notify(static component => component.OnChildrenChanged());
}
