namespace Korvan.Modal;

/// <summary>Abandons the device's account for a new one, once the player has ticked that they mean it.</summary>
public sealed partial class ModalConfirmNewUser : ModalBase
{
    private readonly ReactiveProperty<bool> _isOnAgree = new();
    private Toggle _toggleAgree = null!;
    private Button _buttonYes = null!;

    public static ModalConfirmNewUser? OpenOnce() => OpenOnce<ModalConfirmNewUser>();

    public void Init() => _isOnAgree.Subscribe(isOn => _buttonYes.Interactable = isOn).AddTo(this);

    public void TouchToggleAgree() => _isOnAgree.Value = _toggleAgree.IsOn;

    public void TouchButtonYes()
    {
        if (_isOnAgree.Value)
        {
            _toggleAgree.IsOn = false;
            StartRoutine(GlobalData.Get().localUserData.CreateNewUser());
        }
    }

    public void TouchButtonNo() => Close();
}
