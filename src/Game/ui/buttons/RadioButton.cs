namespace Korvan;

/// <summary>A button that shows by its colours whether it is chosen. The owner of several keeps them exclusive.</summary>
public class RadioButton : Component
{
    public Image mButtonImage = null!;
    public Text mNameText = null!;
    public Button mRadioButton = null!;
    public Color _activeButtonColor = Color.White;
    public Color _inactiveButtonColor = Color.White;
    public Color _activeTextColor = Color.White;
    public Color _inactiveTextColor = Color.White;

    private Action? OnClickAction;

    public bool IsChecked { get; private set; }

    public void setClickAction(Action action)
    {
        OnClickAction = action;

        // Listening twice would flip the button twice for one tap.
        mRadioButton.Clicked.Remove(OnClick);
        mRadioButton.Clicked.Add(OnClick);
    }

    public void OnClick()
    {
        SetIsChecked(!IsChecked);
        SoundManager.PlaySe(SoundManager.SE.Tap);
        OnClickAction?.Invoke();
    }

    public void SetIsChecked(bool isChecked)
    {
        IsChecked = isChecked;
        mButtonImage.Color = isChecked ? _activeButtonColor : _inactiveButtonColor;
        mNameText.Color = isChecked ? _activeTextColor : _inactiveTextColor;
    }
}
