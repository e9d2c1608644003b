namespace Korvan;

/// <summary>Turns its node in the plane without end.</summary>
public sealed class CircleAnimation : Component
{
    /// <summary>Seconds for one turn.</summary>
    public float _rotateTime = 3;

    protected override void OnStart() => Node.TweenRotate(360, _rotateTime).WithEase(Ease.Linear).Repeat();
}
