namespace Korvan.Common.UI;

/// <summary>Plays a sound on each click of its node's button.</summary>
public sealed class ButtonSe : Component
{
    public SoundManager.SE _onClickedSe;

    protected override void OnCreated() => Node.Require<Button>().Clicked.Subscribe(() => SoundManager.PlaySe(_onClickedSe)).AddTo(this);
}
