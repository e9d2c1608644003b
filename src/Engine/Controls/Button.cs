/*
 * Invokes the Clicked listeners on a pointer click, but only while IsUsable holds at that moment.
 */
namespace Korvan.Engine;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IPointerClickHandler
{
    public Listeners Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
        {
            Clicked.Invoke();
        }
    }
}
