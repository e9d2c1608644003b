namespace Korvan.Common.UI;

/// <summary>Keeps a layer that fills its parent clear of the screen's notches and rounded corners.</summary>
public sealed class KeepsToSafeArea : Component
{
    private (Insets Edges, float Unit) _applied;

    protected override void OnLateUpdate()
    {
        var applied = (Screen.UnsafeEdges, Canvas.PixelsPerUnit);
        if (applied == _applied)
        {
            return;
        }

        _applied = applied;
        var (edges, unit) = applied;
        Node.Stretch(edges.Left / unit, edges.Top / unit, edges.Right / unit, edges.Bottom / unit);
    }
}
