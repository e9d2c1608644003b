/*
 * Runs in each input step once the frame's touches are applied, and keeps one PointerEvent per
 * touch id from press to release. For each touch it refreshes position and top hit, updates
 * hovering, then presses or drags, and last releases. The press picks the nodes that can get the
 * click, the drag and the up call; later steps only use or clear those choices. The wheel comes
 * after the touches, with an event of its own that is not kept.
 */
namespace Korvan.Engine;

/// <summary>Turns each frame's touches into pointer events.</summary>
internal static class PointerRouter
{
    /// <summary>
    /// A drag starts once the touch is this share of the screen height away from its press: 20
    /// pixels on a screen 1280 high.
    /// </summary>
    private const float DragThresholdOfScreenHeight = 10f / 640;

    private static readonly Dictionary<int, PointerEvent> Pointers = [];

    static PointerRouter() => Statics.OnReset(Pointers.Clear);

    public static void Step()
    {
        foreach (var touch in Input.Touches)
        {
            Route(touch);
        }

        if (Input.Wheel != default)
        {
            Scroll(new PointerEvent(Input.PointerPosition) { ScrollDelta = Input.Wheel, Hit = HitAt(Input.PointerPosition) });
        }
    }

    private static Node? HitAt(Vector2 position) => HitTest.Top(position)?.Node;

    private static bool IsAccepted(PointerEvent pointer) => InputModule.Current?.Accepts(pointer.Hit) ?? true;

    private static void Route(Touch touch)
    {
        if (!Pointers.TryGetValue(touch.Id, out var pointer))
        {
            Pointers[touch.Id] = pointer = new PointerEvent(touch.Position, touch.Id) { IsDown = true };
        }

        pointer.Position = touch.Position;
        pointer.Delta = touch.Delta;
        pointer.Hit = HitAt(touch.Position);
        Hover(pointer, pointer.Hit);
        if (touch.Phase == TouchPhase.Began)
        {
            Press(pointer);
        }
        else if (touch.Delta != default)
        {
            // A lifted touch can still carry movement, so the drag gets that last step before the
            // release below.
            Drag(pointer);
        }

        if (touch.IsLifted)
        {
            Pointers.Remove(touch.Id);
            Release(pointer, canceled: touch.Phase == TouchPhase.Canceled);
        }
    }

    private static void Press(PointerEvent pointer)
    {
        // A refused press leaves the targets null, so this touch can hover but neither click nor
        // drag.
        if (!IsAccepted(pointer))
        {
            return;
        }

        TextField.BlurUnless(pointer.Hit);
        pointer.ClickTarget = PointerEvents.FindHandler<IPointerClickHandler>(pointer.Hit);
        pointer.Dragged = InputModule.Current is { AllowsDrag: false } ? null : PointerEvents.FindHandler<IDragHandler>(pointer.Hit);
        pointer.Dragged?.GetInParent<ScrollView>()?.StopMovement();
        // Falls back to an up handler, so that a node that listens only for the release still gets
        // it.
        pointer.Pressed = PointerEvents.FindHandler<IPointerDownHandler>(pointer.Hit)
            ?? PointerEvents.FindHandler<IPointerUpHandler>(pointer.Hit);
        PointerEvents.Send<IPointerDownHandler>(pointer.Pressed, handler => handler.OnPointerDown(pointer));
    }

    private static void Drag(PointerEvent pointer)
    {
        if (!pointer.Dragged.IsAlive())
        {
            return;
        }

        if (!pointer.IsDragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < Screen.Height * DragThresholdOfScreenHeight)
            {
                return;
            }

            BeginDrag(pointer);
        }

        PointerEvents.Send<IDragHandler>(pointer.Dragged, handler => handler.OnDrag(pointer));
    }

    private static void BeginDrag(PointerEvent pointer)
    {
        pointer.IsDragging = true;
        pointer.CancelClick();
        PointerEvents.Send<IBeginDragHandler>(pointer.Dragged, handler => handler.OnBeginDrag(pointer));
        // When another node takes the drag, such as a scroll view around a button, the pressed
        // node gets its up call now; clearing Pressed prevents a second one at release.
        if (pointer.Pressed != pointer.Dragged)
        {
            LetGo(pointer);
        }
    }

    /// <summary>
    /// The order is up, then click or drop, then the end of the drag, and exit last.
    /// </summary>
    private static void Release(PointerEvent pointer, bool canceled)
    {
        pointer.IsDown = false;
        if (IsAccepted(pointer))
        {
            LetGo(pointer);
            if (!canceled)
            {
                ClickOrDrop(pointer);
            }
        }

        // Even a refused release ends its drag, or a scroll view would be held for ever.
        if (pointer.IsDragging)
        {
            PointerEvents.Send<IEndDragHandler>(pointer.Dragged, handler => handler.OnEndDrag(pointer));
        }

        Hover(pointer, null);
    }

    private static void LetGo(PointerEvent pointer)
    {
        PointerEvents.Send<IPointerUpHandler>(pointer.Pressed, handler => handler.OnPointerUp(pointer));
        pointer.Pressed = null;
    }

    /// <summary>
    /// A click compares the handlers that press and release lead to, not the hits: pressing a
    /// button's label and lifting over its icon still clicks. A cancelled click has a null target,
    /// which reaches nobody.
    /// </summary>
    private static void ClickOrDrop(PointerEvent pointer)
    {
        if (pointer.IsDragging)
        {
            PointerEvents.Bubble<IDropHandler>(pointer.Hit, handler => handler.OnDrop(pointer));
        }
        else if (pointer.ClickTarget == PointerEvents.FindHandler<IPointerClickHandler>(pointer.Hit))
        {
            PointerEvents.Send<IPointerClickHandler>(pointer.ClickTarget, handler => handler.OnPointerClick(pointer));
        }
    }

    /// <summary>
    /// Compares the hit and its ancestors with those of the last call: going from one child of a
    /// panel to another exits the first and enters the second, while the panel hears nothing. A
    /// null hit exits all.
    /// </summary>
    private static void Hover(PointerEvent pointer, Node? hit)
    {
        List<Node> under = [];
        for (var node = hit; node is not null; node = node.Parent)
        {
            under.Add(node);
        }

        var before = pointer.Entered;
        pointer.Entered = under;
        foreach (var left in before.Except(under))
        {
            PointerEvents.Send<IPointerExitHandler>(left, handler => handler.OnPointerExit(pointer));
        }

        foreach (var entered in under.Except(before))
        {
            PointerEvents.Send<IPointerEnterHandler>(entered, handler => handler.OnPointerEnter(pointer));
        }
    }

    private static void Scroll(PointerEvent pointer)
    {
        if (IsAccepted(pointer))
        {
            PointerEvents.Bubble<IScrollHandler>(pointer.Hit, handler => handler.OnScroll(pointer));
        }
    }
}
