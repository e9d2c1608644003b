namespace Korvan.Engine;

/// <summary>When a size fitter sets a side of its object.</summary>
public enum FitMode
{
    Never,
    Always,

    /// <summary>While the side is not stretched and nothing else has given it a size.</summary>
    UnlessSized,
}

/// <summary>Sizes its object to the preferred size of its content: its layout group, text or sprite.</summary>
public sealed class SizeFitter : LayoutController
{
    private Vector2 _fitted;

    public FitMode Horizontal { get; set; }

    public FitMode Vertical { get; set; }

    internal bool Fits(Axis axis) =>
        (axis == Axis.Horizontal ? Horizontal : Vertical) switch
        {
            FitMode.Always => true,
            FitMode.UnlessSized => !Node.IsStretched(axis) && Node.SizeDelta.On(axis) == _fitted.On(axis),
            _ => false,
        }
        && Layouts.Enabled<LayoutGroup>(Node.Parent)?.SetsSize(Node, axis) != true;

    internal override void Arrange(Axis axis)
    {
        if (Fits(axis))
        {
            float fromAnchors = Node.IsStretched(axis) ? Node.SizeOn(axis) - Node.SizeDelta.On(axis) : 0;
            _fitted = _fitted.With(axis, Layouts.Preferred(Node, axis) - fromAnchors);
            Node.SizeDelta = Node.SizeDelta.With(axis, _fitted.On(axis));
        }
    }

    private protected override int Digest() => HashCode.Combine(Node.Rect.Size, Wanted(Axis.Horizontal), Wanted(Axis.Vertical));

    private float Wanted(Axis axis) => Fits(axis) ? Layouts.Preferred(Node, axis) : -1;
}
