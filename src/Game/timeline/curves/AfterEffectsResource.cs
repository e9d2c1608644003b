namespace Korvan.Lumaret;

/// <summary>What all showings of one composition share: its frame rate, its curves and its cuts.</summary>
public sealed class AfterEffectsResource(float frameRate) : AfterEffectsCurveSet
{
    /// <summary>As a duration, up to the last key; as a loop's duration, up to the cut's end; as a loop count, for ever.</summary>
    public const int Infinity = AfterEffectsUtil.Infinity;

    /// <summary>As a loop's start, the cut's start.</summary>
    public const int Default = -int.MaxValue;

    public const string DefaultCutName = "";

    private readonly Dictionary<string, Cut> _cuts = [];
    private Cut? _defaultCut;

    public float frameRate { get; } = frameRate;

    /// <summary>The cut that is played when none is named; when none was added, one over all the keys.</summary>
    public Cut defaultCut => _defaultCut ?? AddCut(DefaultCutName, 0, Infinity, 0, Default, Infinity, true)._defaultCut!;

    public AfterEffectsResource AddPosition(string name, int[] times, float[] valuesX, float[] valuesY) =>
        Chain(() => AddVector2(name, times, valuesX, valuesY, isPercent: false));

    public AfterEffectsResource AddSize(string name, int[] times, float[] valuesX, float[] valuesY) =>
        AddPosition(name, times, valuesX, valuesY);

    public AfterEffectsResource AddScale(string name, int[] times, float[] valuesX, float[] valuesY) =>
        Chain(() => AddVector2(name, times, valuesX, valuesY, isPercent: true));

    public AfterEffectsResource AddScale(string name, int[] times, float[] values) =>
        Chain(() => AddFloat(name, times, values, isPercent: true));

    public AfterEffectsResource AddRotation(string name, int[] times, float[] values) =>
        Chain(() => AddFloat(name, times, values, isPercent: false));

    public AfterEffectsResource AddOpacity(string name, int[] times, float[] values) => AddScale(name, times, values);

    public AfterEffectsResource AddVisibility(string name, int start, int duration) => Chain(() => AddBool(name, start, duration));

    public AfterEffectsResource AddCut(
        string name, int start, int duration, int loopCount, int loopStart, int loopDuration, bool isDefault) =>
        AddCut(name, null, start, duration, loopCount, loopStart, loopDuration, isDefault);

    /// <summary>Adds a cut, after the curves. The first one is the default unless a later one asks to be.</summary>
    public AfterEffectsResource AddCut(
        string name, string? nextCutName, int start, int duration, int loopCount, int loopStart, int loopDuration, bool isDefault)
    {
        Debug.Assert(loopCount >= 0, "loopCount must be >= 0. minus value DOES NOT mean infinity. use Infinity constant.");
        if (_cuts.ContainsKey(name))
        {
            Debug.LogError("AddCut : " + name + " is already exists.");
            return this;
        }

        duration = duration == Infinity ? lastKeyTime - start : duration;
        loopStart = loopStart == Default ? start : loopStart;
        loopDuration = loopDuration == Infinity ? start + duration - loopStart : loopDuration;
        if (loopCount > 0)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(loopDuration);
        }

        var cut = _cuts[name] = new Cut(name, nextCutName, start, duration, loopCount, loopStart, loopDuration);
        _defaultCut = isDefault ? cut : _defaultCut ?? cut;
        return this;
    }

    public Cut? FindCut(string name)
    {
        if (!_cuts.TryGetValue(name, out var cut))
        {
            Debug.LogError("FindCut : " + name + " is not found.");
        }

        return cut;
    }

    private AfterEffectsResource Chain(Action add)
    {
        add();
        return this;
    }

    /// <summary>A stretch of the timeline that can be played, with its loop and the cut that follows it.</summary>
    public sealed record Cut(
        string name, string? nextCutName, float start, float duration, int loopCount, float loopStart, float loopDuration);
}
