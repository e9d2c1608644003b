namespace Korvan.Tolm;

/// <summary>A button that can also be held. Each press makes one tap sound, and ends in a long press or a click, never both.</summary>
public class ButtonExtension : Button
{
    public Listeners onLongPress = new();
    public bool IsPlaySe = true;
    public float _longPressIntervalSeconds = 0.5f;

    private bool _playSe;
    private double _beganTime;

    [NotCopied]
    private PointerEvent? _timedPress;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        _playSe = false;
        _beganTime = Time.RealElapsed;
        _timedPress = pointer;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        _timedPress = null;
        if (!pointer.IsDragging)
        {
            PlayTapOnce();
        }
    }

    protected override void OnUpdate()
    {
        // With nobody listening for a long press, a slow tap is still a tap.
        var isTiming = _timedPress is not null && State == ControlState.Pressed && onLongPress.Count > 0;
        if (isTiming && Time.RealElapsed - _beganTime >= _longPressIntervalSeconds)
        {
            _timedPress!.CancelClick();
            _timedPress = null;
            onLongPress.Invoke();
            PlayTapOnce();
        }
    }

    private void PlayTapOnce()
    {
        if (IsPlaySe && !_playSe)
        {
            _playSe = true;
            SoundManager.PlaySe(SoundManager.SE.Tap);
        }
    }
}
