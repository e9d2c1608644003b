/*
 * Shakes its node with a tween; Stop kills the node's tweens before it sets the position to zero,
 * so the node's resting place must be the origin of its anchor.
 */
namespace Korvan;

/// <summary>Makes its object tremble.</summary>
public sealed class GachaShakeAnimation : Component
{
    public float _duration = 5;
    public float _strength = 10;
    public int _vibrato = 100;
    public float _randomness = 90;
    public bool _snapping = true;
    public bool _fadeOut;

    public void Shake() => Node.TweenShake(_duration, _strength, _vibrato, _randomness, _snapping, _fadeOut);

    public void Stop()
    {
        Node.KillTweens();
        Node.AnchoredPosition = Vector2.Zero;
    }
}
