using Korvan.Lumagen;

namespace Korvan.AppBattle.UI;

/// <summary>A header button that switches one of the play modes and shows whether it is on.</summary>
public abstract class ModeButton : Component
{
    private Button _button = null!;
    private Image _image = null!;

    protected abstract bool IsOn { get; }

    /// <summary>The mode's part of its pictures' names.</summary>
    protected abstract string Picture { get; }

    public static Node Dress<T>(Node picture)
        where T : ModeButton, new() => picture.TappableLayer().With<T>(mode => picture.Bind(out mode._button).Bind(out mode._image));

    protected abstract void SwitchMode();

    protected override void OnStart()
    {
        _button.Clicked.Add(OnClick);
        Redraw();
    }

    protected void Redraw() => _image.Sprite = BattleArt.Sprite($"battle_header_btn_{Picture}_{(IsOn ? "on" : "off")}");

    private void OnClick()
    {
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        SwitchMode();
        Redraw();
    }
}
