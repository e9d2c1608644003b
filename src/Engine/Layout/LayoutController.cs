namespace Korvan.Engine;

/// <summary>
/// A component that sets rectangles. It runs again only when a digest of its inputs differs from the last run's, so nothing has
/// to tell it about changes, and a child that a tween moves is left alone.
/// </summary>
public abstract class LayoutController : Component
{
    [NotCopied]
    private int? _arrangedDigest;

    internal bool IsStale => _arrangedDigest != Digest();

    internal abstract void Arrange(Axis axis);

    internal void MarkArranged() => _arrangedDigest = Digest();

    protected override void OnEnable()
    {
        _arrangedDigest = null;
        Layouts.Add(this);
    }

    protected override void OnDisable() => Layouts.Remove(this);

    private protected abstract int Digest();
}
