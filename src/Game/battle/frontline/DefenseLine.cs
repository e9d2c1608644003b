namespace Korvan;

/// <summary>A side's goal line: whoever of the other side reaches it wins.</summary>
public sealed partial class DefenseLine : Component
{
    private static readonly Vector2 BottomCentre = new(0.5f, 0);

    /// <summary>Puts the line behind the middle of a base.</summary>
    public void Initialize(Node iHomeTransform) => Place(
        iHomeTransform.Parent!,
        iHomeTransform.AnchorMin,
        iHomeTransform.AnchorMax,
        iHomeTransform.OffsetMin + iHomeTransform.Rect.Size * BottomCentre);

    /// <summary>Puts the line at a point, behind the lane <paramref name="iParent"/> and its neighbours.</summary>
    public void Initialize(Node iParent, Vector2 iPosition) => Place(iParent.Parent!, Vector2.Zero, Vector2.Zero, iPosition);

    public float GetLeftPoint() => PointAt(0);

    public float GetCenterPoint() => PointAt(0.5f);

    public float GetRightPoint() => PointAt(1);

    public float GetAnchoredPosition() => Node.AnchoredPosition.X;

    private float PointAt(float fraction) => GetAnchoredPosition() + (fraction - Node.Pivot.X) * Node.Rect.Width;

    private void Place(Node parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position)
    {
        Node.SetParent(parent);
        (Node.AnchorMin, Node.AnchorMax, Node.Pivot, Node.AnchoredPosition) = (anchorMin, anchorMax, BottomCentre, position);
        Node.SetAsFirstSibling();
    }
}
