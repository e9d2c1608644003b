namespace Korvan;

/// <summary>Spins a node about one axis without end. About x or y it turns like a coin seen from the front.</summary>
public sealed class ImageRotateAnimation : Component
{
    /// <summary>Seconds for one turn.</summary>
    public float g_Speed = 15;
    public bool opposite;
    public SpinType GSpinType;

    public enum SpinType
    {
        SpinX,
        SpinY,
        SpinZ,
    }

    /// <summary>The node that turns; by default this one.</summary>
    public Node? TargetObject { get; set; }

    protected override void OnStart()
    {
        var node = TargetObject ?? Node;
        var (scale, rotation) = (node.Scale, node.Rotation);
        Tween.Value(0, opposite ? -360 : 360, g_Speed, Turn).WithEase(Ease.Linear).Repeat().BoundTo(node);

        void Turn(float degrees)
        {
            if (GSpinType == SpinType.SpinZ)
            {
                node.Rotation = rotation + degrees;
                return;
            }

            var facing = MathF.Cos(float.DegreesToRadians(degrees));
            node.Scale = scale * (GSpinType == SpinType.SpinX ? new Vector2(1, facing) : new Vector2(facing, 1));
        }
    }
}
