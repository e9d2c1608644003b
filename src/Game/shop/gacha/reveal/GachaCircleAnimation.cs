namespace Korvan;

/// <summary>The summoning circle, which grows out of nothing and turns until it is stopped.</summary>
public sealed class GachaCircleAnimation : Component
{
    public float _rotateTime = 12;
    public bool _isScale = true;
    public float _scaleTime = 0.4f;
    public float _circleScale = 1.5f;

    private bool _play;

    /// <summary>The colours of a ball, from the commonest.</summary>
    public enum CircleColor
    {
        White,
        Gold,
        Rainbow,
    }

    public void Play()
    {
        if (_play)
        {
            return;
        }

        _play = true;
        if (_isScale)
        {
            Node.Scaled(0).TweenScale(_circleScale, _scaleTime).WithEase(Ease.Linear);
        }

        Node.TweenRotate(360, _rotateTime).WithEase(Ease.Linear).Repeat();
    }

    public void FinishAnimation()
    {
        Node.KillTweens();
        _play = false;
        Node.Rotation = 0;
    }
}
