namespace Korvan.DebugTap;

/// <summary>Repeats every touch on what it hits, so that a tap clicks twice in one frame.</summary>
public sealed class DoubleTap : SingletonScenelet<DoubleTap>
{
    // Otherwise it would repeat the tap that switched it on, and so switch itself off.
    private bool _sawTouchBegin;

    protected override void OnEnable() => _sawTouchBegin = false;

    protected override void OnUpdate()
    {
        if (TouchUtil.IsTouchDown())
        {
            _sawTouchBegin = true;
            var pointer = Utility.AtTouch();
            Utility.OnBeginDrag([Utility.Raycast(pointer)], pointer);
        }

        if (TouchUtil.IsTouchUp() && _sawTouchBegin)
        {
            var pointer = Utility.AtTouch();
            Utility.OnEndDrag([Utility.Raycast(pointer)], pointer);
        }
    }
}
