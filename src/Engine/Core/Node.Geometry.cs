namespace Korvan.Engine;

// The anchors, pivot, size delta and anchored position are stored; everything else follows from them. Y is up.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Matrix3x2 _worldMatrix;
    private bool _isWorldStale = true;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Middle;

    /// <summary>The point, as a fraction of this rectangle, that is positioned and that it turns and scales about.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = Middle;

    /// <summary>How much larger the rectangle is than the span of its anchors: its plain size when they meet.</summary>
    public Vector2 SizeDelta { get; set => Reshape(ref field, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Move(ref field, value); }

    public Vector2 Scale { get; set => Move(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Move(ref field, value); }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot in world units.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
            }
            else if (Parent.TryToLocal(value, out var local))
            {
                LocalPosition = local;
            }
        }
    }

    public Vector2 WorldScale => Parent is null ? Scale : Scale * Parent.WorldScale;

    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            var (scale, position) = (Scale, LocalPosition);
            return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_isWorldStale)
            {
                _worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _isWorldStale = false;
            }

            return _worldMatrix;
        }
    }

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentRect.PointAt(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    /// <summary>Gives the rectangle this size, whatever its anchors are.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - AnchorSpan;

    public void SetWidth(float width) => SizeDelta = SizeDelta with { X = width - AnchorSpan.X };

    public void SetHeight(float height) => SizeDelta = SizeDelta with { Y = height - AnchorSpan.Y };

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) => TryToLocal(world, out var local) ? local : Vector2.Zero;

    /// <summary>Fails when the object is scaled to nothing, so that no point lies in it.</summary>
    public bool TryToLocal(Vector2 world, out Vector2 local)
    {
        var isInvertible = Matrix3x2.Invert(WorldMatrix, out var inverse);
        local = isInvertible ? Vector2.Transform(world, inverse) : Vector2.Zero;
        return isInvertible;
    }

    private void Move<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (!stored.Equals(value))
        {
            stored = value;
            InvalidateWorld();
        }
    }

    private void Reshape(ref Vector2 stored, Vector2 value)
    {
        if (stored != value)
        {
            stored = value;
            InvalidateWorld();
            RefreshRect();
        }
    }

    private void InvalidateWorld()
    {
        // A stale object's descendants are stale already.
        if (!_isWorldStale)
        {
            _isWorldStale = true;
            _children.ForEach(static child => child.InvalidateWorld());
        }
    }

    private void RefreshRect()
    {
        var size = AnchorSpan + SizeDelta;
        var rect = new Rect(-size * Pivot, size);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].RefreshRect();
        }

        Notify(static component => component.OnRectChanged());
    }

    private void RestoreWorldPose(Vector2 position, Vector2 scale, float rotation, Vector2 size)
    {
        var parentScale = Parent?.WorldScale ?? Vector2.One;
        if (parentScale.X != 0 && parentScale.Y != 0)
        {
            Scale = scale / parentScale;
        }

        Rotation = rotation - (Parent?.WorldRotation ?? 0);
        SetSize(size);
        Position = position;
    }
}
