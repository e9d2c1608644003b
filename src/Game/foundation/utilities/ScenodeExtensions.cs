namespace Korvan;

/// <summary>Operations on scene objects that may be missing or already gone.</summary>
public static class ScenodeExtensions
{
    public static void Destroy(Node? node)
    {
        if (node.IsAlive())
        {
            node!.Destroy();
        }
    }

    public static void DestroyImmediate(Node? node)
    {
        if (node.IsAlive())
        {
            node!.DestroyImmediate();
        }
    }

    public static T? FindObjectOfInterface<T>()
        where T : class => Node.FindComponent<T>();
}
