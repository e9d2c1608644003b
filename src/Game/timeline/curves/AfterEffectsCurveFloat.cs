/*
 * Packs key times and values once, then samples by blending the two keys that Locate finds around
 * a time.
 */
namespace Korvan.Lumaret;

/// <summary>A number that runs in straight lines from key to key and rests outside them.</summary>
public readonly struct AfterEffectsCurveFloat(
    IReadOnlyList<int> times, IReadOnlyList<float> values, bool isPercent, bool removeLeadTime = false)
{
    private readonly short[] _times = AfterEffectsUtil.PackTimes(times, removeLeadTime);
    private readonly float[] _values = [.. values.Select(value => isPercent ? value * AfterEffectsUtil.Percent : value)];

    public bool initialized => _times is not null;

    public float duration => _times[^1];

    public float Get(float time)
    {
        var (from, to, fraction) = AfterEffectsUtil.Locate(_times, time);
        // With values 0 and 1 at frames 0 and 4, time 1 gives 0.25. Outside the keys from equals
        // to, so the nearest value stands.
        return _values[from] + fraction * (_values[to] - _values[from]);
    }

    public float GetLooped(float time) => Get(AfterEffectsUtil.Fmod(time, duration));
}
