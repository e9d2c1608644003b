namespace Korvan;

/// <summary>A check box, whose layout binds <see cref="OnClick"/> to its button.</summary>
public class CheckButton : Component
{
    public Image _checkImage = null!;

    public bool IsChecked { get; private set; }

    public virtual void OnClick()
    {
        SetIsChecked(!IsChecked);
        SoundManager.PlaySe(SoundManager.SE.Tap);
    }

    public void SetIsChecked(bool isChecked)
    {
        IsChecked = isChecked;
        _checkImage.Node.SetActive(isChecked);
    }
}
