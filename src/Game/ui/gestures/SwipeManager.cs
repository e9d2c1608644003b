namespace Korvan;

/// <summary>Reports a swipe over its node, once for each press, as the opposite of the finger's movement in screen pixels.</summary>
public sealed class SwipeManager : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public float threthold = 50;

    private Vector2? inPos;
    private Action<Vector2>? onSwipe;

    public void SetDelegate(Action<Vector2> act) => onSwipe = act;

    public void OnPointerDown(PointerEvent pointer) => inPos = pointer.Position;

    public void OnPointerUp(PointerEvent pointer)
    {
        OnPointerExit(pointer);
        inPos = null;
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (inPos - pointer.Position is { } swipe && swipe.Length() > threthold)
        {
            inPos = null;
            onSwipe?.Invoke(swipe);
        }
    }
}
