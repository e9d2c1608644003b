/*
 * Collects values with their frames and hands out those that a span of time passes, once or in a
 * loop. Add only queues an item; the next enumeration has Rebuild sort the queue into _times and
 * _values, two arrays that share one index. Fired walks one span, and FiredLooped cuts a span that
 * crosses the end into laps for it.
 */
namespace Korvan.Lumaret;

/// <summary>Values attached to frames, handed out as time passes them.</summary>
public class EventTimeline<T>
{
    private readonly List<Item> _items = [];
    private short[] _times = [];
    private T[] _values = [];
    private bool _modified;

    public bool initialized => _times.Length > 0;

    public float duration => _times.LastOrDefault();

    public EventTimeline<T> Add(int frame, T value)
    {
        _items.Add(new Item(frame, value));
        _modified = true;
        return this;
    }

    public IEnumerable<T> EnumerateValues()
    {
        Rebuild();
        return _values;
    }

    /// <summary>The values from <paramref name="prevTime"/> up to, but not including, <paramref name="currentTime"/>.</summary>
    public IEnumerable<T> EnumerateFired(float prevTime, float currentTime, bool loop)
    {
        Rebuild();
        return loop && duration > 0 ? FiredLooped(prevTime, currentTime) : Fired(prevTime, currentTime);
    }

    private IEnumerable<T> Fired(float from, float to)
    {
        // Rebuild replaces both arrays and never writes into them, so a walk that has begun keeps
        // a matching pair.
        var (times, values) = (_times, _values);
        for (var i = AfterEffectsUtil.FindSmallestGreaterEqual(times, from); i >= 0 && i < times.Length && times[i] < to; i++)
        {
            yield return values[i];
        }
    }

    private IEnumerable<T> FiredLooped(float prevTime, float currentTime)
    {
        var from = AfterEffectsUtil.Fmod(prevTime, duration);
        from += from < 0 ? duration : 0;
        // With a duration of 10, going from 8 to 13 gives the laps 8 to 13 and -2 to 3, so values
        // at the start follow those at the end. It stops once to is no longer above 0, or at once
        // if time has not moved forward.
        for (var to = from + (currentTime - prevTime); to > Math.Max(from, 0); (from, to) = (from - duration, to - duration))
        {
            foreach (var value in Fired(from, to))
            {
                yield return value;
            }
        }
    }

    private void Rebuild()
    {
        if (_modified)
        {
            // The sort is stable: values on the same frame fire in the order they were added.
            var sorted = _items.OrderBy(item => item.frame).ToList();
            _times = AfterEffectsUtil.PackTimes([.. sorted.Select(item => item.frame)], removeLeadTime: false);
            _values = [.. sorted.Select(item => item.value)];
            _modified = false;
        }
    }

    private readonly record struct Item(int frame, T value);
}
