namespace Korvan;

/// <summary>Lets a picture breathe: every second it sinks a little on its feet, or rises again.</summary>
public sealed class BoundMotion : Component
{
    private const float SecondsPerPose = 1;

    private static readonly Vector2 Squash = new(1, 0.975f);

    /// <summary>The picture; by default the one on this node.</summary>
    public Image? target;

    private bool _isSquashed;
    private float timer;
    private Vector2 defaultSize;

    private Node targetR => (target ??= Node.Require<Image>()).Node;

    /// <summary>Takes the current size as the normal one.</summary>
    public void ResetSize() => defaultSize = targetR.SizeDelta;

    protected override void OnStart()
    {
        var feet = Anchor.LowerCenter.Fraction();
        targetR.AnchoredPosition += (feet - targetR.Pivot) * targetR.Rect.Size;
        targetR.Pivot = feet;
        ResetSize();
    }

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (timer > SecondsPerPose)
        {
            timer = 0;
            _isSquashed = !_isSquashed;
            targetR.SizeDelta = _isSquashed ? defaultSize * Squash : defaultSize;
        }
    }
}
