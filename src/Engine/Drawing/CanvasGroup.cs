namespace Korvan.Engine;

/// <summary>Fades, disables or lets touches through everything at and under its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksTouches { get; set; } = true;

    /// <summary>Whether every group at and above the object is interactable.</summary>
    public static bool AllowsInteraction(Node? node) => All(node, static group => group.Interactable);

    /// <summary>The product of the alphas of the groups at and above the object.</summary>
    public static float AlphaOf(Node? node) =>
        node is null ? 1 : (node.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1) * AlphaOf(node.Parent);

    internal static bool AllowsTouches(Node? node) => All(node, static group => group.BlocksTouches);

    private static bool All(Node? node, Func<CanvasGroup, bool> holds) =>
        node is null || ((node.Get<CanvasGroup>() is not { Enabled: true } group || holds(group)) && All(node.Parent, holds));
}
