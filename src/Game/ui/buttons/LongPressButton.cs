/*
 * Counts how long a press is held and then invokes onLongPress, at most once per update.
 * OnPointerDown restarts the count, OnUpdate advances it, and a release or disabling drops the
 * press.
 */
namespace Korvan;

/// <summary>Repeats an action for as long as its button is held, after a first wait.</summary>
public class LongPressButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Listeners onLongPress = new();
    public float intervalAction = 0.01f;
    public float beginLongTouchStartTime = 0.5f;

    private double nextTime;
    /// <summary>
    /// Seconds held so far in this press; the count stands still while the button is unusable.
    /// </summary>
    private float nextBeginLongTouchStartTime;

    [NotCopied]
    private PointerEvent? _press;

    public bool pressed => _press is { IsDown: true };

    public void ClearOnLongPress() => onLongPress = new Listeners();

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        _press = pointer;
        nextBeginLongTouchStartTime = 0;
        nextTime = Time.RealElapsed + intervalAction;
    }

    public virtual void OnPointerUp(PointerEvent pointer) => _press = null;

    protected override void OnDisable() => _press = null;

    protected override void OnUpdate()
    {
        if (!pressed || Node.Get<Button>() is { IsUsable: false })
        {
            return;
        }

        if (nextBeginLongTouchStartTime < beginLongTouchStartTime)
        {
            nextBeginLongTouchStartTime += Time.DeltaTime;
        }
        else if (Time.RealElapsed > nextTime)
        {
            // After a repeat the release must not click as well, or a held amount button would
            // step once more.
            _press!.CancelClick();
            nextTime = Time.RealElapsed + intervalAction;
            onLongPress.Invoke();
        }
    }
}
