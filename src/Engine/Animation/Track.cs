namespace Korvan.Engine;

/// <summary>What a timeline does to one node. Keys go in time order; the first and last hold before and after them.</summary>
public sealed class Track
{
    private readonly List<Action<float>> _channels = [];
    private readonly List<(float Time, Action Action)> _marks = [];
    private readonly Node _node;

    internal Track(string name, Node node)
    {
        Name = name;
        _node = node;
    }

    public string Name { get; }

    /// <summary>A muted track changes nothing and fires no marks.</summary>
    public bool Muted { get; set; }

    internal float End { get; private set; }

    internal IEnumerable<(float Time, Action Action)> Marks => _marks;

    /// <summary>Animates the anchored position.</summary>
    public Track Move(params Keyframe<Vector2>[] keys) => Channel(keys, Vector2.Lerp, value => _node.AnchoredPosition = value);

    public Track X(params Keyframe<float>[] keys) => Value(x => _node.AnchoredPosition = _node.AnchoredPosition with { X = x }, keys);

    public Track Y(params Keyframe<float>[] keys) => Value(y => _node.AnchoredPosition = _node.AnchoredPosition with { Y = y }, keys);

    public Track Scale(params Keyframe<float>[] keys) => Value(value => _node.Scale = new Vector2(value), keys);

    public Track ScaleX(params Keyframe<float>[] keys) => Value(x => _node.Scale = _node.Scale with { X = x }, keys);

    public Track ScaleY(params Keyframe<float>[] keys) => Value(y => _node.Scale = _node.Scale with { Y = y }, keys);

    public Track Rotate(params Keyframe<float>[] keys) => Value(degrees => _node.Rotation = degrees, keys);

    /// <summary>Fades the node and everything under it.</summary>
    public Track Fade(params Keyframe<float>[] keys)
    {
        var group = _node.GetOrAdd<CanvasGroup>();
        return Value(alpha => group.Alpha = alpha, keys);
    }

    public Track Tint(params Keyframe<Color>[] keys) => Channel(keys, Color.Lerp, color => _node.Require<Graphic>().Color = color);

    public Track Value(Action<float> apply, params Keyframe<float>[] keys) => Channel(keys, float.Lerp, apply);

    /// <summary>Keeps the node active between two moments and inactive outside them.</summary>
    public Track Active(float from, float until = float.PositiveInfinity)
    {
        // Only a change is written, so that a node which switches itself off, as spent particles do, stays off.
        bool? shown = null;
        End = Math.Max(End, float.IsFinite(until) ? until : from);
        _channels.Add(time =>
        {
            var active = time >= from && time < until;
            if (shown != active || time == 0)
            {
                shown = active;
                _node.SetActive(active);
            }
        });
        return this;
    }

    /// <summary>Calls back when playback passes this moment.</summary>
    public Track Mark(float time, Action action)
    {
        End = Math.Max(End, time);
        _marks.Add((time, action));
        return this;
    }

    internal void Pose(float time)
    {
        if (Muted || !_node.IsAlive())
        {
            return;
        }

        foreach (var channel in _channels)
        {
            channel(time);
        }
    }

    private Track Channel<T>(Keyframe<T>[] keys, Func<T, T, float, T> blend, Action<T> apply)
    {
        End = Math.Max(End, keys[^1].Time);
        _channels.Add(time => apply(Sample(keys, time, blend)));
        return this;
    }

    private static T Sample<T>(Keyframe<T>[] keys, float time, Func<T, T, float, T> blend)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[next == 0 ? 0 : ^1].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        return blend(from.Value, to.Value, to.Ease.Evaluate((time - from.Time) / (to.Time - from.Time)));
    }
}
