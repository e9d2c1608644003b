namespace Korvan.Common.UI;

/// <summary>One tab of a <see cref="TabGroup"/>.</summary>
public class Tab : Component
{
    /// <summary>The tab's button; by default the one on its own node.</summary>
    public Button _button = null!;

    private Action<int>? m_buttonEvent;

    public int Key { get; private set; }

    public void Initialize(int iKey) => Key = iKey;

    public void SetButtonEvent(Action<int> iButtonEvent) => m_buttonEvent = iButtonEvent;

    public void ChangeImageColor(bool iIsSelected)
    {
        _button.TargetGraphic?.RendererColor = iIsSelected ? Color.White : Palette.Unselected;
        _button.SetSelected(iIsSelected);
    }

    protected override void OnCreated()
    {
        _button ??= Node.Require<Button>();

        // The renderer colour says which tab is selected, so a press must leave it alone.
        _button.TintScope = TintScope.None;
        _button.Clicked.Add(() => m_buttonEvent?.Invoke(Key));
    }
}
