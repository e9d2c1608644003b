namespace Korvan.Common.UI;

/// <summary>Shrinks a full-screen panel into the safe area, against its top, and records that for the backgrounds.</summary>
public sealed class AutoScaleSafeArea : Component
{
    protected override void OnStart()
    {
        var record = SafeAreaScaleData.Instance ?? SafeAreaScaleData.CreateInstance();
        var safe = Screen.SafeArea;
        if (safe.Size == Screen.Size)
        {
            return;
        }

        record.SetScaleRate(Canvas.VisibleSize, Node.Rect.Size, Vector2.One, safe.Size / Screen.Size);
        var scale = record.GetPanelScaleRateMin();
        var centre = new Vector2(safe.Center.X, safe.YMax - Screen.Height * scale / 2);
        Node.Scale = new Vector2(scale);
        Node.AnchoredPosition = (centre - Screen.Size / 2) / Canvas.PixelsPerUnit;
    }
}
