using Korvan.PresentBox;

namespace Korvan;

/// <summary>Says that a panel's reward went into the present box, and tells the sheet when the player is done with it.</summary>
public sealed class ModalPresentSentPanelMission : PresentNotice
{
    /// <summary>Runs once, with the present box if the player went on to it.</summary>
    public Action<ModalPresentBox?>? ClosePanelAction { get; set; }

    public static ModalPresentSentPanelMission Open(Domain.IItem item) => Announce<ModalPresentSentPanelMission>([item]);

    public override void Close() => Leave(toBox: false);

    protected override void ToPresentBox() => Leave(toBox: true);

    private void Leave(bool toBox)
    {
        var wasClosing = IsDuringCloseAnimation;
        base.Close();
        if (IsDuringCloseAnimation && !wasClosing)
        {
            var box = toBox ? ModalPresentBox.Open() : null;
            ClosePanelAction?.Invoke(box);
        }
    }

    [Template("Prefabs/Modal/ModalPresentSentPanelMission")]
    private Node Layout() => SingleLayout("ミッション達成", SentLine, SentButtons());
}
