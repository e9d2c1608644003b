namespace Korvan;

/// <summary>Bobs its object up and down, to ask for a tap.</summary>
public sealed class GachaTapAnimation : Component
{
    public float _time = 0.4f;
    public float _targetPos;

    protected override void OnStart() => Node.TweenMoveY(_targetPos, _time).WithEase(Ease.Linear).Repeat(yoyo: true);
}
