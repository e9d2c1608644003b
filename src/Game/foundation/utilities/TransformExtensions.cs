namespace Korvan;

/// <summary>Names an object by its place in the tree.</summary>
public static class TransformExtensions
{
    public static string GetHierarchyPath(this Node node) =>
        node.Parent == null ? node.Name : $"{node.Parent.GetHierarchyPath()}/{node.Name}";
}
