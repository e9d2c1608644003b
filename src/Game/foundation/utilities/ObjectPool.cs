namespace Korvan;

/// <summary>Reuses the clones of one template. A clone is in use while it is active, and free once it is deactivated.</summary>
public sealed class ObjectPool : Component
{
    private static Node? poolAttachedObject;

    private readonly List<Node> pooledObjectList = [];
    private Routine? _trimming;

    public Template? Template;
    public int maxCount = 100;
    public int preperCount = 50;
    public int interval = 1;

    static ObjectPool() => Statics.OnReset(() => poolAttachedObject = null);

    public static ObjectPool GetObjectPool(Template template)
    {
        var host = poolAttachedObject.IsAlive() ? poolAttachedObject! : Node.Find(nameof(ObjectPool)) ?? Node.Create(nameof(ObjectPool));
        poolAttachedObject = host;
        var pool = host.GetAll<ObjectPool>().FirstOrDefault(pool => pool.Template == template) ?? host.Add<ObjectPool>();
        pool.Template = template;
        return pool;
    }

    /// <summary>An active clone, or null when the pool is full.</summary>
    public Node? GetInstance()
    {
        // A clone that was moved under another parent may have been destroyed with it.
        pooledObjectList.RemoveAll(clone => clone.IsDestroyed);
        var clone = pooledObjectList.Find(clone => !clone.ActiveSelf) ?? (pooledObjectList.Count < maxCount ? AddClone() : null);
        clone?.SetActive(true);
        return clone;
    }

    /// <summary>Destroys free clones, oldest first, until at most <paramref name="max"/> are left or none is free.</summary>
    public void RemoveObject(int max)
    {
        foreach (var clone in pooledObjectList.Where(clone => !clone.ActiveSelf).Take(pooledObjectList.Count - max).ToArray())
        {
            pooledObjectList.Remove(clone);
            ScenodeExtensions.Destroy(clone);
        }
    }

    protected override void OnEnable() => _trimming = StartRoutine(Trim());

    protected override void OnDisable() => _trimming?.Stop();

    protected override void OnDestroy()
    {
        if (Node == poolAttachedObject && Node.GetAll<ObjectPool>().All(pool => pool == this))
        {
            poolAttachedObject = null;
        }

        pooledObjectList.ForEach(ScenodeExtensions.Destroy);
        pooledObjectList.Clear();
    }

    private Node AddClone()
    {
        var clone = Template!.Instantiate(null);
        clone.SetParent(Node, keepWorld: true);
        pooledObjectList.Add(clone);
        return clone;
    }

    private IEnumerator Trim()
    {
        while (interval > 0)
        {
            RemoveObject(preperCount);
            yield return Wait.Seconds(interval);
        }
    }
}
