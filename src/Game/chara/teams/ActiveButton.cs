namespace Korvan.Team;

/// <summary>Gives the button on its object a face and a label of its own for each of its two states.</summary>
public sealed class ActiveButton : Component
{
    public const string ActiveButtonSpriteName = "common_window_btn_blue";
    public const string NonActiveButtonSpriteName = "common_window_btn_pink";

    public Text _activeText = null!;
    public Text _nonActiveText = null!;

    private Image? _buttonImage;
    private Button? _button;

    public void SetButtonActive(bool isActive)
    {
        _button ??= Node.Require<Button>();
        _buttonImage ??= Node.Require<Image>();
        _button.Interactable = isActive;
        var face = isActive ? ActiveButtonSpriteName : NonActiveButtonSpriteName;
        _buttonImage.Sprite = SpriteManager.GetSprite(SpriteManager.Atlas.Common, face);
        _activeText.Node.SetActive(isActive);
        _nonActiveText.Node.SetActive(!isActive);
    }
}
