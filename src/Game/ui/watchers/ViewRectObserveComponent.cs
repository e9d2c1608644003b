/*
 * Initialize reports the first state at once, and OnLateUpdate then reports only when the result
 * differs from the one last stored. The zone must be set before Initialize, which reads its
 * rectangle.
 */
namespace Korvan.Tolm;

/// <summary>Reports whether a rectangle lies in a visible zone, at first and then on each change.</summary>
public sealed class ViewRectObserveComponent : Component
{
    public Node _visibleZoneRectTransform = null!;

    private Rect _targetViewRect;
    private Action<bool>? _onEnteredViewRect;
    private bool _isInViewRect;

    public void Initialize(Node targetRect, Action<bool> onEnteredViewRect)
    {
        _targetViewRect = targetRect.Rect;
        _onEnteredViewRect = onEnteredViewRect;
        var zone = _visibleZoneRectTransform.Rect;
        Debug.Log($"Visible zone: position {zone.Min}, size {zone.Size}");
        Report(zone.Contains(targetRect.LocalPosition));
    }

    protected override void OnLateUpdate()
    {
        // Stays silent until Initialize has set a callback, and again once the zone is gone.
        if (_onEnteredViewRect is not null && _visibleZoneRectTransform.IsAlive()
            && _visibleZoneRectTransform.Rect.Contains(_targetViewRect.Min) != _isInViewRect)
        {
            Report(!_isInViewRect);
        }
    }

    private void Report(bool isInView)
    {
        // Stored before the call, so the callback runs with the new state already in place.
        _isInViewRect = isInView;
        _onEnteredViewRect?.Invoke(isInView);
    }
}
