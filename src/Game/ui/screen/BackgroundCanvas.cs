namespace Korvan.Common.UI;

/// <summary>Scales a background's frame, once, as the panels in front of it were scaled for the safe area.</summary>
public sealed class BackgroundCanvas : Component
{
    private bool _isInitialize;

    /// <summary>The rectangle to scale; by default the object's own.</summary>
    public Node? _frame { get; init; }

    protected override void OnUpdate()
    {
        if (_isInitialize || SafeAreaScaleData.Instance is not { } safeArea)
        {
            return;
        }

        _isInitialize = true;
        if (safeArea.IsChangedScale())
        {
            var (frame, scale) = (_frame ?? Node, safeArea.GetPanelScaleRateMin());
            frame.Scale = new Vector2(scale);
            frame.LocalPosition += new Vector2(0, frame.Rect.Height * (1 - scale) * 0.5f);
        }
    }
}
