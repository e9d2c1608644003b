/*
 * Plays its children by seeking them: Apply turns the sequence's own time into each child's time
 * and calls Seek. Insert marks a child as part of a sequence, so Tweens no longer steps it and
 * only the sequence moves it. The list stays sorted by start time, which lets Apply and Rewind
 * undo later changes before earlier ones.
 */
namespace Korvan.Engine;

/// <summary>Tweens, waits and calls laid out one after another or side by side. Set a tween's options before adding it.</summary>
public sealed class Sequence() : Tween(null)
{
    private readonly List<(float Start, Tween Tween)> _items = [];
    private float _lastStart;
    private float _shown;

    /// <summary>
    /// A bound target alone decides; without one, the children do.
    /// </summary>
    internal override bool HasLostTarget => Target?.IsDestroyed ?? AllAnimatedObjectsAreGone();

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        // Taken before Insert lengthens the sequence, so that a later Join starts together with
        // this tween.
        _lastStart = Duration;
        return Insert(_lastStart, tween);
    }

    /// <summary>Plays together with the last thing appended.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence AppendWait(float seconds)
    {
        // The wait counts as the last thing appended: after a 1 s tween and a 0.5 s wait, Join
        // starts at 1 and Append at 1.5.
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    /// <summary>
    /// An empty sequence has no length, so it completes at the first seek that reaches it. It can
    /// fire again only after an unwind.
    /// </summary>
    public Sequence AppendCall(Action action) => Append(new Sequence().OnComplete(action));

    public Sequence Insert(float atSeconds, Tween tween)
    {
        // An infinite length would make Duration infinite too, and nothing could follow it.
        if (!double.IsFinite(tween.TotalDuration))
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence; repeat the sequence instead.", nameof(tween));
        }

        tween.IsInSequence = true;
        // Goes behind every item that starts at the same time or earlier, so equal starts keep the
        // order of adding. When none does, FindLastIndex gives -1 and the item goes first.
        _items.Insert(_items.FindLastIndex(item => item.Start <= atSeconds) + 1, (atSeconds, tween));
        Duration = Math.Max(Duration, atSeconds + (float)tween.TotalDuration);
        return this;
    }

    internal override bool Animates(EngineObject target) => base.Animates(target) || _items.Exists(item => item.Tween.Animates(target));

    private protected override void Apply(float seconds)
    {
        if (Curve is not null && Duration > 0)
        {
            // The curve bends the time of the whole sequence: with a Duration of 2, a curve value
            // of 0.25 shows the children at 0.5 s. Values below 0 are cut off, while values above
            // 1 leave the children at their ends.
            seconds = Math.Max(Curve(seconds / Duration), 0) * Duration;
        }

        // Going backwards, the earliest tween of a value must have the last word.
        var backwards = seconds < _shown;
        _shown = seconds;
        // A callback of a child may kill this sequence, and then the remaining children are left
        // alone.
        for (var i = 0; i < _items.Count && !IsDone; i++)
        {
            var (start, tween) = _items[backwards ? _items.Count - 1 - i : i];
            if (!tween.IsDone && !tween.HasLostTarget)
            {
                // Before its start a child gets a negative time and unwinds; past its end Seek
                // holds it there.
                tween.Seek((double)seconds - start);
            }
        }
    }

    private protected override void Rewind()
    {
        // The next pass must count as forwards; an old, larger time would make its first step run
        // in reverse order.
        _shown = 0;
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            if (!_items[i].Tween.HasLostTarget)
            {
                _items[i].Tween.Unwind();
            }
        }
    }

    /// <summary>
    /// A child without a target of its own, such as Tween.Value or an unbound nested sequence, does
    /// not keep this one alive. Without any lost target the answer is false, so a sequence of mere
    /// waits and calls plays on.
    /// </summary>
    private bool AllAnimatedObjectsAreGone() =>
        _items.Exists(item => item.Tween.HasLostTarget) && !_items.Exists(item => item.Tween.Target is { IsDestroyed: false });
}
