/*
 * Gives layout groups their shared arithmetic and the digest that decides whether they run again.
 * Layouts calls Arrange for widths, then for heights; there a subclass collects its children with
 * Members, finds the first edge with AlignedStart and writes each rectangle with Place.
 */
namespace Korvan.Engine;

/// <summary>Places its object's active children, in sibling order.</summary>
public abstract class LayoutGroup : LayoutController
{
    /// <summary>
    /// Refilled by each call to Members, so calling it again on the same group while walking the
    /// result would break the loop.
    /// </summary>
    [NotCopied]
    private readonly List<Node> _members = [];

    public Insets Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Anchor Alignment { get; set; } = Anchor.UpperLeft;

    internal abstract float Preferred(Axis axis);

    internal abstract bool SetsSize(Node child, Axis axis);

    private protected static bool TakesPart(Node child) => Layouts.Enabled<LayoutItem>(child)?.Ignored != true;

    /// <summary>Puts a child's left or top edge at a distance from the group's.</summary>
    private protected static void Place(Node child, Axis axis, float start, float size)
    {
        bool across = axis == Axis.Horizontal;
        child.AnchorMin = child.AnchorMin.With(axis, across ? 0 : 1);
        child.AnchorMax = child.AnchorMax.With(axis, across ? 0 : 1);
        child.SizeDelta = child.SizeDelta.With(axis, size);
        // For start 10, size 40 and a centred pivot this gives 30 across and -30 down, as heights
        // count from the top anchor.
        float position = across ? start + size * child.Pivot.X : -start - size * (1 - child.Pivot.Y);
        child.AnchoredPosition = child.AnchoredPosition.With(axis, position);
    }

    private protected List<Node> Members()
    {
        _members.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { ActiveSelf: true } child && TakesPart(child))
            {
                _members.Add(child);
            }
        }

        return _members;
    }

    private protected float Room(Axis axis) => Node.SizeOn(axis) - Padding.Total(axis);

    /// <summary>
    /// With padding 10, room 200, size 120 and halfway alignment this gives 10 + 80 * 0.5 = 50.
    /// </summary>
    private protected float AlignedStart(Axis axis, float size) =>
        Padding.Before(axis) + (Room(axis) - size) * Alignment.FromUpperLeft().On(axis);

    private protected sealed override int Digest()
    {
        int digest = HashCode.Combine(Node.Rect.Size, Padding, Alignment, SettingsDigest());
        // Child positions are left out, so merely moving a child does not make the group stale.
        foreach (var child in Members())
        {
            digest = HashCode.Combine(digest, child, child.Rect.Size, child.Pivot, MemberDigest(child));
        }

        return digest;
    }

    private protected abstract int SettingsDigest();

    private protected virtual int MemberDigest(Node child) => 0;
}
