namespace Korvan.Platform;

/// <summary>Marks the block that a link within the page scrolls to.</summary>
internal sealed class PageAnchor : Component
{
    public HashSet<string> Ids { get; } = [];
}
