/*
 * Samples a step curve by finding the last key at or before a time and returning its value, with
 * no blending.
 */
namespace Korvan.Lumaret;

/// <summary>An on/off curve: each key holds until the next.</summary>
public readonly struct AfterEffectsCurveBool(IReadOnlyList<int> times, IReadOnlyList<bool> values, bool removeLeadTime = false)
{
    private readonly short[] _times = AfterEffectsUtil.PackTimes(times, removeLeadTime);
    private readonly bool[] _values = [.. values];

    /// <summary>On from one frame for so many frames.</summary>
    public AfterEffectsCurveBool(int trueStart, int trueDuration)
        : this(
            trueStart == 0 ? [0, trueDuration] : [0, trueStart, trueStart + trueDuration],
            trueStart == 0 ? [true, false] : [false, true, false])
    {
    }

    /// <summary>
    /// False for a default struct, where PackTimes never ran and _times is null.
    /// </summary>
    public bool initialized => _times is not null;

    public float duration => _times[^1];

    /// <summary>
    /// Before the first key Locate gives index 0, so the first value holds there too.
    /// </summary>
    public bool Get(float time) => _values[AfterEffectsUtil.Locate(_times, time).From];

    public bool GetLooped(float time) => Get(AfterEffectsUtil.Fmod(time, duration));
}
