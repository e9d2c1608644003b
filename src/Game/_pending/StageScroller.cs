/*
 * ScrollTo calls onComplete before it returns, so the callback cannot count on a later frame.
 */
namespace Korvan.AppBattle;

public sealed class StageScroller : Component
{
    public void SetEnable(bool enabled) => Enabled = enabled;

    public void ScrollTo(float to, Action? onComplete) => onComplete?.Invoke();
}
