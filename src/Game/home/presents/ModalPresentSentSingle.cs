using Korvan.Domain;

namespace Korvan.PresentBox;

/// <summary>Says that a reward went into the present box.</summary>
public sealed class ModalPresentSentSingle : PresentNotice
{
    public static ModalPresentSentSingle Open(IItem item) => Announce<ModalPresentSentSingle>([item]);

    [Template("Prefabs/Modal/ModalPresentSentSingle")]
    private Node Layout() => SingleLayout("報酬獲得", SentLine, SentButtons());
}
