/*
 * Stores curves in one list per kind and maps names to a kind and a list index. The Add methods
 * fill it and keep lastKeyTime up to date; callers then resolve a name through FindIndex and
 * sample with the index in each frame, without touching the map again.
 */
namespace Korvan.Lumaret;

/// <summary>Curves by name. A name is looked up once; sampling goes by index.</summary>
public class AfterEffectsCurveSet
{
    /// <summary>
    /// Marks a failed lookup. It is negative, so passing it to a getter throws instead of reading
    /// some other curve.
    /// </summary>
    public const int INVALID_INDEX = -int.MaxValue;

    private readonly List<AfterEffectsCurveBool> _boolCurves = [];
    private readonly List<AfterEffectsCurveFloat> _floatCurves = [];
    private readonly List<AfterEffectsCurveVector2> _vector2Curves = [];
    private readonly Dictionary<string, CurveId> _map = [];

    /// <summary>The kind of a curve.</summary>
    public enum ValueType
    {
        Bool,
        Float,
        Vector2,
        Unknown,
    }

    /// <summary>The latest key of all curves.</summary>
    public int lastKeyTime { get; private set; }

    public void AddBool(string name, IReadOnlyList<int> times, IReadOnlyList<bool> values) =>
        Add(_boolCurves, ValueType.Bool, name, new AfterEffectsCurveBool(times, values), times[^1]);

    /// <summary>
    /// The last key is the frame where the curve turns off: start 22 with duration 29 records 51.
    /// </summary>
    public void AddBool(string name, int start, int duration) =>
        Add(_boolCurves, ValueType.Bool, name, new AfterEffectsCurveBool(start, duration), start + duration);

    public void AddFloat(string name, IReadOnlyList<int> times, IReadOnlyList<float> values, bool isPercent)
    {
        Debug.Assert(values.Count == times.Count, "every key needs one value");
        Add(_floatCurves, ValueType.Float, name, new AfterEffectsCurveFloat(times, values, isPercent), times[^1]);
    }

    public void AddVector2(
        string name, IReadOnlyList<int> times, IReadOnlyList<float> valuesX, IReadOnlyList<float> valuesY, bool isPercent)
    {
        Debug.Assert(valuesX.Count == times.Count && valuesY.Count == times.Count, "every key needs one value");
        Add(_vector2Curves, ValueType.Vector2, name, new AfterEffectsCurveVector2(times, valuesX, valuesY, isPercent), times[^1]);
    }

    /// <summary>
    /// A name stored under another kind counts as not found, which lets BindScale try a float curve
    /// before a pair.
    /// </summary>
    public int FindIndex(ValueType type, string name) => _map.TryGetValue(name, out var id) && id.type == type ? id.index : INVALID_INDEX;

    public bool GetBool(int index, float time) => GetBoolCurve(index).Get(time);

    public float GetFloat(int index, float time) => GetFloatCurve(index).Get(time);

    public Vector2 GetVector2(int index, float time) => GetVector2Curve(index).Get(time);

    public AfterEffectsCurveBool GetBoolCurve(int index) => _boolCurves[index];

    public AfterEffectsCurveFloat GetFloatCurve(int index) => _floatCurves[index];

    public AfterEffectsCurveVector2 GetVector2Curve(int index) => _vector2Curves[index];

    private void Add<TCurve>(List<TCurve> curves, ValueType type, string name, TCurve curve, int lastKey)
    {
        // The count before adding is the new curve's index. All kinds share the map, so a repeated
        // name throws here, before the list or lastKeyTime changes.
        _map.Add(name, new CurveId(type, curves.Count));
        curves.Add(curve);
        lastKeyTime = Math.Max(lastKeyTime, lastKey);
    }

    private readonly record struct CurveId(ValueType type, int index);
}
