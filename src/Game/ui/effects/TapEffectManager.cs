/*
 * Polls the touches every frame and passes each to Follow, which sets off the burst and ripple
 * when a touch begins and moves the trail that belongs to its index. Trails are created on demand,
 * kept in a list by touch index and reused for later touches.
 */
namespace Korvan.Common.Effect;

/// <summary>Sparkles under the player's fingers: a burst at each touch and a trail behind each drag.</summary>
public sealed partial class TapEffectManager : SingletonScenelet<TapEffectManager>
{
    private readonly Template _LoopEffect = new("Trail", TrailLayout);
    private readonly List<LoopEffect> _LoopEffectList = [];
    private ParticleEmitter? _TapEffect;
    private TapEffect? _ripple;
    private int _tapEffectCount;
    private int _oldTapCount;

    protected override void OnCreated()
    {
        KeepOne();
        _tapEffectCount = _TapEffect?.Settings.Bursts[^1].Count ?? 0;
    }

    protected override void OnUpdate()
    {
        var count = TouchUtil.GetTouchCount();
        for (var i = 0; i < count; i++)
        {
            Follow(i, TouchUtil.GetTouchWorldPosition(i));
        }

        // Runs after the loop, so when the number of fingers changes, even a trail that Follow has
        // just switched on goes quiet until its touch next reports Moved.
        if (count > 0 && count != _oldTapCount)
        {
            _LoopEffectList.ForEach(trail => trail.Particle.Emitting = false);
            _oldTapCount = count;
        }
    }

    private void Follow(int touch, Vector2 position)
    {
        var phase = TouchUtil.GetTouchInfo(touch);
        if (phase == TouchUtil.TouchInfo.Began)
        {
            Burst(position);
            while (_LoopEffectList.Count <= touch)
            {
                _LoopEffectList.Add(_LoopEffect.Instantiate<LoopEffect>(Node));
            }
        }

        // A resting finger leaves its trail as it is, and an index that has no trail yet is passed
        // over. The trail is moved before it may emit, so no sparkles appear at its old place.
        if (phase != TouchUtil.TouchInfo.Stationary && _LoopEffectList.ElementAtOrDefault(touch) is { } trail)
        {
            trail.MoveLoopEffect(position);
            trail.Particle.Emitting = phase == TouchUtil.TouchInfo.Moved;
        }
    }

    private void Burst(Vector2 position)
    {
        _ripple?.StartEffect(position);
        _TapEffect?.Node.Position = position;
        _TapEffect?.Emit(_tapEffectCount);
    }
}
