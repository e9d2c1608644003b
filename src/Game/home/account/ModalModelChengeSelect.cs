namespace Korvan;

/// <summary>Asks whether this is the device that the account leaves or the one that it moves to.</summary>
public sealed partial class ModalModelChengeSelect : ModalBase
{
    public static ModalModelChengeSelect? Open(Node? other = null) => OpenOnce<ModalModelChengeSelect>(other: other);

    public void TapModelChangeButtonPre() => GoOn(() => ModalModelChengePre.Open());

    public void TapModelChangeButton() => GoOn(() => ModalModelChenge.Open());

    private void GoOn(Action openNext)
    {
        if (!IsDuringCloseAnimation)
        {
            CloseSe = SoundManager.SE.YesOk;
            openNext();
            Close();
        }
    }
}
