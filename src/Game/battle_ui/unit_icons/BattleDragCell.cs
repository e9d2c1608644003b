namespace Korvan.AppBattle.Skills.UI;

/// <summary>Reports a drag that ends far enough above where it began.</summary>
public sealed class BattleDragCell : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>In screen pixels.</summary>
    public const float FLICK_DISTANCE_MIN = 70;

    private readonly Subject<Unit> _flick = new();
    private Vector2 _beginPosition;

    public Observable<Unit> onFlick => _flick;

    // A quick mouse has covered much of its way by the frame in which it counts as dragging, so the press is the beginning.
    public void OnBeginDrag(PointerEvent pointer) => _beginPosition = pointer.PressPosition;

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.Position.Y - _beginPosition.Y >= FLICK_DISTANCE_MIN)
        {
            _flick.OnNext(Unit.Default);
        }
    }
}
