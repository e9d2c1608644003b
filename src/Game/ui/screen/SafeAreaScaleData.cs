namespace Korvan;

/// <summary>How far a panel was scaled to fit the screen's safe area, for whatever has to follow it.</summary>
public sealed class SafeAreaScaleData
{
    private bool _isChangedScale;
    private Vector2 _canvasSize;
    private Vector2 _panelSize;
    private Vector2 _canvasScaleRate;
    private Vector2 _panelScaleRate;

    static SafeAreaScaleData() => Statics.OnReset(() => Instance = null);

    public static SafeAreaScaleData? Instance { get; private set; }

    public static SafeAreaScaleData CreateInstance() => Instance = new SafeAreaScaleData();

    public void SetScaleRate(Vector2 iCanvasSize, Vector2 iPanelSize, Vector2 iCanvasScaleRate, Vector2 iPanelScaleRate)
    {
        (_canvasSize, _panelSize, _canvasScaleRate, _panelScaleRate) = (iCanvasSize, iPanelSize, iCanvasScaleRate, iPanelScaleRate);
        _isChangedScale = true;
    }

    public bool IsChangedScale() => _isChangedScale;

    public Vector2 GetCanvasScaleRate() => _canvasScaleRate;

    public Vector2 GetPanelScaleRate() => _panelScaleRate;

    /// <summary>The panel's scale on the axis that ends up smaller.</summary>
    public float GetPanelScaleRateMin()
    {
        var total = _canvasScaleRate * _panelScaleRate;
        return total.X < total.Y ? _panelScaleRate.X : _panelScaleRate.Y;
    }

    /// <summary>The scaled panel as a fraction of the screen: centred, and against the top.</summary>
    public Rect GetCameraSize()
    {
        var height = GetPanelScaleRateMin();
        var width = _panelSize.X * height / _canvasSize.X;
        return new Rect((1 - width) * 0.5f, 1 - height, width, height);
    }
}
