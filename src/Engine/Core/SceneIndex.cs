/*
 * Keeps linked lists of nodes by name and of components by exact type, each in order of adding.
 * `Add` stores the list entry on the object itself, so `Remove` can unlink it without a search.
 * Component searches go through `ListsFor`, which remembers which type lists answer a query for a
 * class or interface, and use `Serial` to order components across those lists. Searches pass over
 * whatever is not active in the hierarchy.
 */
namespace Korvan.Engine;

/// <summary>Every live object by name and every live component by type, oldest first, which makes searches cheap.</summary>
internal static class SceneIndex
{
    private static readonly Dictionary<string, LinkedList<Node>> NodesByName = [];
    private static readonly Dictionary<Type, LinkedList<Component>> ComponentsByType = [];
    private static readonly Dictionary<Type, LinkedList<Component>[]> ListsByQuery = [];
    private static long _serial;

    static SceneIndex() => Statics.OnReset(() =>
    {
        NodesByName.Clear();
        ComponentsByType.Clear();
        ListsByQuery.Clear();
    });

    public static void Add(Node node)
    {
        if (!NodesByName.TryGetValue(node.Name, out var list))
        {
            NodesByName[node.Name] = list = [];
        }

        node.IndexEntry = list.AddLast(node);
    }

    /// <summary>
    /// Call it before the node's name changes, since the emptied list is looked up under the
    /// current name. A second call does nothing.
    /// </summary>
    public static void Remove(Node node)
    {
        if (node.IndexEntry is { List: { } list } entry)
        {
            list.Remove(entry);
            // After a reset a node may still sit in a list that the dictionary has dropped; the
            // comparison keeps its removal from deleting a newer list of the same name.
            if (list.Count == 0 && NodesByName.GetValueOrDefault(node.Name) == list)
            {
                NodesByName.Remove(node.Name);
            }
        }

        node.IndexEntry = null;
    }

    public static void Add(Component component)
    {
        if (!ComponentsByType.TryGetValue(component.GetType(), out var list))
        {
            ComponentsByType[component.GetType()] = list = [];
            // A new type may answer queries already cached. Further components of a known type
            // need no clearing, because the cached arrays hold the lists themselves.
            ListsByQuery.Clear();
        }

        component.Serial = ++_serial;
        component.IndexEntry = list.AddLast(component);
    }

    /// <summary>
    /// An emptied list stays registered, so the arrays in `ListsByQuery` remain valid.
    /// </summary>
    public static void Remove(Component component)
    {
        component.IndexEntry?.List?.Remove(component.IndexEntry);
        component.IndexEntry = null;
    }

    public static Node? FindNode(ReadOnlySpan<char> path)
    {
        // Without a slash `LastIndexOf` gives -1, so the whole path is the name.
        var name = path[(path.LastIndexOf('/') + 1)..];
        if (NodesByName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var candidates))
        {
            foreach (var node in candidates)
            {
                if (node.ActiveInHierarchy && EndsPath(node, path))
                {
                    return node;
                }
            }
        }

        return null;
    }

    public static T? FindComponent<T>()
        where T : class
    {
        Component? oldest = null;
        foreach (var list in ListsFor(typeof(T)))
        {
            foreach (var component in list)
            {
                if (component.Node.ActiveInHierarchy)
                {
                    // The first active component of a list is its oldest, so one candidate per
                    // list is enough: of serials 7 and 4, 4 wins.
                    oldest = oldest is null || component.Serial < oldest.Serial ? component : oldest;
                    break;
                }
            }
        }

        return oldest as T;
    }

    public static List<T> FindComponents<T>() =>
    [
        .. ListsFor(typeof(T))
            .SelectMany(list => list)
            .Where(component => component.Node.ActiveInHierarchy)
            .OrderBy(component => component.Serial)
            .Cast<T>(),
    ];

    /// <summary>
    /// Matches names from the end upwards. For "Menu/Ok" the node must be "Ok" and its parent
    /// "Menu"; whatever lies above "Menu" is not checked.
    /// </summary>
    private static bool EndsPath(Node? node, ReadOnlySpan<char> path)
    {
        for (; node is not null; node = node.Parent)
        {
            var slash = path.LastIndexOf('/');
            if (!path[(slash + 1)..].SequenceEqual(node.Name))
            {
                return false;
            }

            if (slash <= 0)
            {
                return true;
            }

            path = path[..slash];
        }

        return false;
    }

    private static LinkedList<Component>[] ListsFor(Type query) =>
        ListsByQuery.TryGetValue(query, out var lists) ? lists : ListsByQuery[query] = CollectLists(query);

    private static LinkedList<Component>[] CollectLists(Type query) =>
        [.. ComponentsByType.Where(pair => query.IsAssignableFrom(pair.Key)).Select(pair => pair.Value)];
}
