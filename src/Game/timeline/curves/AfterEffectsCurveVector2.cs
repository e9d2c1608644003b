namespace Korvan.Lumaret;

/// <summary>A pair of numbers that run in straight lines from key to key and rest outside them.</summary>
public readonly struct AfterEffectsCurveVector2(
    IReadOnlyList<int> times, IReadOnlyList<float> valuesX, IReadOnlyList<float> valuesY, bool isPercent, bool removeLeadTime = false)
{
    private readonly short[] _times = AfterEffectsUtil.PackTimes(times, removeLeadTime);
    private readonly Vector2[] _values =
        [.. valuesX.Zip(valuesY, (x, y) => new Vector2(x, y) * (isPercent ? AfterEffectsUtil.Percent : 1))];

    public bool initialized => _times is not null;

    public float duration => _times[^1];

    public Vector2 Get(float time)
    {
        var (from, to, fraction) = AfterEffectsUtil.Locate(_times, time);
        return _values[from] + fraction * (_values[to] - _values[from]);
    }

    public Vector2 GetLooped(float time) => Get(AfterEffectsUtil.Fmod(time, duration));
}
